using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// A cucumber slice laid on an eye; with both eyes covered the shower comes to rinse the aloe vera. The
/// slice lands on the eye it is let go over, not on the first one it passes on its way there.
/// </summary>
public sealed class FSCocumberTrigger : Component, ITriggerEnterHandler, ITriggerLeaveHandler
{
    const int BothEyes = 2;

    SceneObject? over;
    bool wasHeld;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Name is "Eye1" or "Eye2") over = other.Owner;
    }

    public void OnTriggerLeave(BoxCollider other)
    {
        if (other.Owner == over) over = null;
    }

    protected override void Update()
    {
        var held = FinishedTool.IsHeld(Owner.Parent!);
        if (wasHeld && !held && over is { } eye) LandOn(eye);
        wasHeld = held;
    }

    void LandOn(SceneObject eye)
    {
        var spot = eye.GetComponent<BoxCollider>()!;
        if (!spot.Enabled) return;
        eye.GetComponent<Image>()!.Enabled = true;
        spot.Enabled = false;
        if (!eye.ActiveSelf) return;

        var record = GameServices.Of(World).Record;
        record.countCocumber++;
        if (record.countCocumber == BothEyes) ToolPanel.Of<FaceSpa>(this).NextApplicator(FaceSpaChain.Shower);
        Owner.Parent!.SetActive(false);
        Owner.SetActive(false);
    }
}
