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

    // The layers put on in full and not yet rinsed off: only these are washed, so that a layer still to
    // come, at nothing yet, is never taken for one just rinsed.
    readonly HashSet<SceneObject> washing = [];

    public void OnTriggerLeave(BoxCollider other)
    {
        var layer = other.Owner.Parent;
        if (layer is null || layer.Name is not ("Froth" or "AloeVera" or "MudMask")) return;

        var image = layer.GetComponent<Image>() ?? throw new InvalidOperationException($"'{layer.Path}' has no picture.");
        if (image.Color.A > LayerBuilder.Full) washing.Add(layer);
        if (!washing.Contains(layer) || SpaLayer.AddAlpha(image, -Step) >= 0f) return;

        washing.Remove(layer);
        Log.Info("Done", this);
        var spa = ToolPanel.Of<FaceSpa>(this);
        Owner.GetComponent<Image>()!.Sprite = defaultShower;
        Owner.Children[0].SetActive(false);
        FinishedTool.SendOff(Owner);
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

    IEnumerator waitTween() => BringInNext(FaceSpaChain.Plucker);

    IEnumerator waitTween2() => BringInNext(FaceSpaChain.MudMask);

    IEnumerator waitTween3() => BringInNext(FaceSpaChain.Steamer);

    IEnumerator BringInNext(int step)
    {
        yield return Wait.Seconds(WaitForNextTool);
        var spa = ToolPanel.Of<FaceSpa>(this);
        spa.NextApplicator(step);
        yield return Wait.Seconds(WaitForBasinAway);
        spa.basin!.SetActive(false);
        spa.wash!.SetActive(false);
        spa.table!.SetActive(false);
        Owner.GetComponent<BoxCollider>()!.Enabled = true;
    }
}
