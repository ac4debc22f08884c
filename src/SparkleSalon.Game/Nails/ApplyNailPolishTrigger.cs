using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Spa;

namespace SparkleSalon.Game.Nails;

/// <summary>
/// On a polish brush: when the brush slides off a nail of the hand that the stroke has worked on (see
/// <see cref="BrushStroke"/>), that nail takes the colour the brush shows; a nail only crossed on the way
/// keeps its own. The plain and the glitter brush are told apart by their names.
/// </summary>
public sealed class ApplyNailPolishTrigger : Component, ITriggerLeaveHandler
{
    public const string SimpleBrush = "HolderSimpleNailPolish";
    public const string GlitterBrush = "HolderGlitterNailPolish";
    public const string HandName = "Hand";

    protected override void Start()
    {
    }

    public void OnTriggerLeave(BoxCollider other)
    {
        var finger = other.Owner.Parent;
        if (finger?.Parent?.Name != HandName) return;
        if (!Stroke.WorkedOn(other)) return;
        var panel = ToolPanel.Of<HandNailPolish>(this);
        var record = GameServices.Of(World).Record;
        Sprite[] painted;
        if (Owner.Name == SimpleBrush)
        {
            record.isSimpleNailPolsih = true;
            painted = panel.simpleNails;
        }
        else if (Owner.Name == GlitterBrush)
        {
            record.isGlitterNailPolish = true;
            painted = panel.glitterNails;
        }
        else
        {
            return;
        }
        panel.CallNextScene();
        if (SpriteNumber.Pick(this, painted) is not { } colour) return;
        panel.NailOf(finger.Name).Sprite = colour;
    }

    BrushStroke Stroke =>
        Owner.GetComponent<BrushStroke>() ?? throw new InvalidOperationException($"The brush '{Owner.Path}' has no {nameof(BrushStroke)}.");
}
