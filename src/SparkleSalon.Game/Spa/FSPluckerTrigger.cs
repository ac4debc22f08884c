using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Pulls out a stray eyebrow hair at its first touch; the tenth hair brings in the pimple remover. A pulled
/// hair takes no more touches while it flies off, so the plucker leaves only when every hair is out.
/// </summary>
public sealed class FSPluckerTrigger : Component, ITriggerEnterHandler
{
    const int Hairs = 10;

    public void OnTriggerEnter(BoxCollider other)
    {
        var hair = other.Owner;
        if (hair.Name is not ("Extra1" or "Extra2" or "Extra3" or "Extra4" or "Extra5")) return;
        Log.Info("Plucker", this);
        if (!hair.ActiveSelf) return;

        other.Enabled = false;
        hair.GetTween<RotationTween>()!.PlayForward();
        hair.GetTween<PositionTween>()!.PlayForward();
        var record = GameServices.Of(World).Record;
        record.countPlucker++;
        if (record.countPlucker != Hairs) return;

        ToolPanel.Of<FaceSpa>(this).NextApplicator(FaceSpaChain.PimpleRemover);
        record.countPlucker++;
        FinishedTool.PutAway(Owner.Parent!);
    }
}
