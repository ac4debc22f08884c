/*
 * Counts the pimples the remover touches in the game record, and at the fifth sends the tool off
 * and runs the aloe vera step. FaceSpa zeroes that count when its panel starts.
 */
using System.Collections;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>Marks a touched pimple and clears it a second later; the fifth sends the remover out.</summary>
public sealed class FSPimpleRemoverTrigger : Component, ITriggerEnterHandler
{
    const int Pimples = 5;
    const float ClearAfter = 1f;

    public void OnTriggerEnter(BoxCollider other)
    {
        var pimple = other.Owner;
        if (!SpaLayer.ParentIs(pimple, "Pimples")) return;
        var mark = pimple.Children[0];
        // The mark stays lit during the second before the pimple is hidden, so touching the same
        // pimple again in that time adds nothing to the count.
        if (mark.ActiveSelf) return;

        mark.SetActive(true);
        StartRoutine(SetOff(pimple));
        var record = GameServices.Of(World).Record;
        record.countPimpleRemover++;
        if (record.countPimpleRemover != Pimples) return;

        record.countPimpleRemover = Pimples + 1;
        FinishedTool.SendOff(Owner.Parent!);
        ToolPanel.Of<FaceSpa>(this).NextApplicator(FaceSpaChain.AloeVera);
    }

    static IEnumerator SetOff(SceneObject pimple)
    {
        yield return Wait.Seconds(ClearAfter);
        pimple.SetActive(false);
    }
}
