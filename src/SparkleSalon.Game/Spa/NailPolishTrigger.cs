/*
 * Fades the old polish on the nail the remover slides off and counts clean nails in the game
 * record, which HandSpa zeroes at its start.
 */
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>The polish remover: wipes a little old polish off a nail at every pass; five clean nails bring the soap.</summary>
public sealed class NailPolishTrigger : Component, ITriggerLeaveHandler
{
    const float Step = 0.3f;
    const int Nails = 5;

    public SceneObject? handSpaUI;

    public void OnTriggerLeave(BoxCollider other)
    {
        var polish = other.Owner;
        if (polish.Parent?.Parent?.Name != "Hand") return;

        var record = GameServices.Of(World).Record;
        // From an alpha of 1 the passes give 0.7, 0.4, 0.1 and -0.2, so the fourth cleans the
        // nail; the test for alpha above 0 then keeps that nail from counting twice.
        if (polish.GetComponent<Image>() is { Color.A: > 0f } image && polish.Parent.Name is "1" or "2" or "3" or "4" or "5"
            && SpaLayer.AddAlpha(image, -Step) < 0f)
        {
            polish.Children[0].SetActive(true);
            record.countNailPolish++;
            GameServices.Of(World).PlaySparkle();
        }

        if (record.countNailPolish != Nails) return;
        record.countNailPolish = Nails + 1;
        handSpaUI!.GetTween<ScaleTween>()!.PlayReverse();
        FinishedTool.PutAway(Owner);
        ToolPanel.Of<HandSpa>(this).NextApplicator(HandSpaChain.Soap);
    }
}
