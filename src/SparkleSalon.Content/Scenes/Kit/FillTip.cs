using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Keeps a sparkle on the front edge of a filling bar, so that a long wait is seen to move; it only follows,
/// the fill's own timing decides. It sits on the fill, so that it can put the sparkle away while a dialog
/// asks something and the bar stands still. The sparkle is the fill's child, or its sibling.
/// </summary>
public sealed class FillTip : Component
{
    public Image? fill;
    public SceneObject? tip;
    public SceneObject? pausedWhileActive;

    protected override void Update()
    {
        if (fill is null || tip is null) return;
        var riding = pausedWhileActive is not { ActiveInHierarchy: true };
        if (tip.ActiveSelf != riding) tip.SetActive(riding);
        if (!riding) return;

        var origin = tip.Parent == fill.Owner ? default : fill.Transform.LocalPosition;
        tip.Transform.LocalPosition = origin with { X = origin.X + fill.Size.X * (fill.FillAmount - 0.5f) };
    }
}
