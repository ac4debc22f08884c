using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// Keeps its object on the leading edge of a progress bar's fill, so that a sparkle runs along the bar as it
/// fills. It sits beside the fill, under the bar's track, and only follows: the fill's own timing decides.
/// </summary>
public sealed class RidesFillTip : Component
{
    public Image? fill;

    protected override void Update()
    {
        if (fill is null) return;
        var at = fill.Transform.LocalPosition;
        Transform.LocalPosition = at with { X = at.X + fill.Size.X * (fill.FillAmount - 0.5f) };
    }
}
