using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>A category button of the make-up and the dress-up: a tap, its own grid slides in and every other one slides out.</summary>
public static class ItemGridSlide
{
    public static void SlideIn(SceneObject grid, IEnumerable<SceneObject> grids)
    {
        GameServices.Of(grid.World ?? throw new InvalidOperationException($"'{grid.Name}' is not in a loaded scene.")).PlayTap();
        foreach (var other in grids)
            if (other != grid) other.GetTween<PositionTween>()!.PlayReverse();
        grid.GetTween<PositionTween>()!.PlayForward();
    }
}
