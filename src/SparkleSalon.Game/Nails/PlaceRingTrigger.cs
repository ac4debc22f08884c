/*
 * On contact with an object named "Ring", sets the record's ring flag, asks the panel for its
 * delayed finish check and plays the sparkle before it looks up which ring to show.
 */
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Spa;

namespace SparkleSalon.Game.Nails;

/// <summary>On the ring tool: dropped on the ring finger's "Ring", it puts its ring there and vanishes.</summary>
public sealed class PlaceRingTrigger : Component, ITriggerEnterHandler
{
    public const string RingName = "Ring";

    protected override void Start()
    {
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Name != RingName) return;
        GameServices.Of(World).Record.isRing = true;
        var panel = ToolPanel.Of<HandNailPolish>(this);
        panel.CallNextScene();
        var sounds = GameServices.Of(World).Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
        // A tool showing sprite "3" places rings[2]; a name giving no number in range ends here,
        // with the tool still visible.
        if (SpriteNumber.Pick(this, panel.rings) is not { } ring) return;
        other.Owner.GetComponent<Image>()!.Sprite = ring;
        Owner.GetTween<ScaleTween>()!.ResetToBeginning();
        Owner.GetComponent<Image>()!.Enabled = false;
    }
}
