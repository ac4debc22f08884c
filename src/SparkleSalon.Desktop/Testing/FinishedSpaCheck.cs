using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The soak's look at a finished spa: once its finish button shows, every tool has done its work and left,
/// so a tool still standing in the window (not on its way out) is a fault the player would see.
/// </summary>
public static class FinishedSpaCheck
{
    /// <summary>Whether a spa of this world shows its finish button.</summary>
    public static bool IsFinished(World world) =>
        (GameServices.Of(world).FaceSpa is { } face && Finished(world, face, face.nextButton))
        || (GameServices.Of(world).HandSpa is { } hand && Finished(world, hand, hand.nextButton));

    /// <summary>The path of a tool left on a finished spa's screen, or nothing.</summary>
    public static string? ToolLeftOn(World world, Driver driver)
    {
        if (GameServices.Of(world).FaceSpa is { } face && Finished(world, face, face.nextButton))
            return LeftAmong(world, driver, face.applicators.Where(tool => tool != face.applicators[^1]));
        if (GameServices.Of(world).HandSpa is { } hand && Finished(world, hand, hand.nextButton))
            return LeftAmong(world, driver, hand.applicators);
        return null;
    }

    static bool Finished(World world, Component panel, SceneObject? finishButton) =>
        !panel.IsDestroyed && panel.Owner.World == world && panel.Owner.ActiveInHierarchy && finishButton is { ActiveInHierarchy: true };

    static string? LeftAmong(World world, Driver driver, IEnumerable<SceneObject?> tools)
    {
        foreach (var tool in tools)
        {
            if (tool is null || !tool.ActiveInHierarchy || tool.GetTween<PositionTween>() is { IsPlaying: true }) continue;
            foreach (var piece in Draggable(tool))
            {
                var at = driver.WindowPositionOf(piece);
                if (at.X >= 0 && at.Y >= 0 && at.X < world.Screen.WindowWidth && at.Y < world.Screen.WindowHeight) return piece.Path;
            }
        }
        return null;
    }

    static IEnumerable<SceneObject> Draggable(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) yield break;
        if (obj.GetComponent<UIDragObject>() is not null) yield return obj;
        foreach (var child in obj.Children)
            foreach (var piece in Draggable(child)) yield return piece;
    }
}
