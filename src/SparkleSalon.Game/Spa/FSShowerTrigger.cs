/*
 * Each time the shower leaves a collider, the collider's parent layer loses alpha; when that drops
 * below zero the tool resets its look, slides out and switches its own collider off. A routine
 * picked by the layer's name then calls FaceSpa.NextApplicator, hides the basin, wash and table,
 * and switches the collider on again.
 */
using System.Collections;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// Rinses a layer off the face a little at every pass; a rinsed layer sends the shower out and, after a
/// short wait, brings in the tool that follows that layer.
/// </summary>
public sealed class FSShowerTrigger : Component, ITriggerLeaveHandler
{
    const float Step = 0.05f;
    const float WaitForNextTool = 1.7f;
    const float WaitForBasinAway = 1f;

    public Sprite? defaultShower;

    public void OnTriggerLeave(BoxCollider other)
    {
        var layer = other.Owner.Parent;
        if (layer is null || layer.Name is not ("Froth" or "AloeVera" or "MudMask")) return;

        var image = layer.GetComponent<Image>() ?? throw new InvalidOperationException($"'{layer.Path}' has no picture.");
        // A pass that leaves the alpha at exactly 0 does not finish the layer; one more must take
        // it below.
        if (SpaLayer.AddAlpha(image, -Step) >= 0f) return;

        Log.Info("Done", this);
        var spa = FaceSpa.instance!;
        Owner.GetComponent<Image>()!.Sprite = defaultShower;
        Owner.Children[0].SetActive(false);
        Owner.GetTween<PositionTween>()!.PlayReverse();
        if (layer.Name == "AloeVera")
        {
            spa.eyeOne!.SetActive(false);
            spa.eyeTwo!.SetActive(false);
        }
        Owner.GetComponent<BoxCollider>()!.Enabled = false;
        StartRoutine(layer.Name switch
        {
            "Froth" => waitTween(),
            "AloeVera" => waitTween2(),
            _ => waitTween3(),
        });
        if (layer.Name == "AloeVera") spa.applicators[1].GetComponent<BoxCollider>()!.Enabled = false;
    }

    IEnumerator waitTween() => BringInNext(1);

    IEnumerator waitTween2() => BringInNext(5);

    IEnumerator waitTween3() => BringInNext(6);

    /// <summary>
    /// The tool comes 1.7 s after the rinse and the basin goes 1 s later, so the shower's collider
    /// stays off for 2.7 s in all.
    /// </summary>
    IEnumerator BringInNext(int counter)
    {
        yield return Wait.Seconds(WaitForNextTool);
        var spa = FaceSpa.instance!;
        spa.NextApplicator(counter);
        yield return Wait.Seconds(WaitForBasinAway);
        spa.basin!.SetActive(false);
        spa.wash!.SetActive(false);
        spa.table!.SetActive(false);
        Owner.GetComponent<BoxCollider>()!.Enabled = true;
    }
}
