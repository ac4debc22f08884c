using System.Collections;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Rinses the froth off the hand; once it is gone the shower leaves and the nail cutter follows. The shower
/// stays armed, so a further pass over the froth finishes it again.
/// </summary>
public sealed class ShowerTrigger : Component, ITriggerLeaveHandler
{
    const float Step = 0.05f;
    const float WaitForCutter = 1.7f;

    public Sprite? defaultShower;

    public void OnTriggerLeave(BoxCollider other)
    {
        var layer = other.Owner.Parent;
        if (layer?.Name != "Froth") return;

        var image = layer.GetComponent<Image>() ?? throw new InvalidOperationException($"'{layer.Path}' has no picture.");
        if (SpaLayer.AddAlpha(image, -Step) >= 0f) return;

        Owner.GetComponent<Image>()!.Sprite = defaultShower;
        Owner.Children[0].SetActive(false);
        FinishedTool.SendOff(Owner);
        StartRoutine(waitTween());
        GameServices.Of(World).PlaySparkle();
    }

    IEnumerator waitTween()
    {
        yield return Wait.Seconds(WaitForCutter);
        ToolPanel.Of<HandSpa>(this).NextApplicator(HandSpaChain.NailCutter);
    }
}
