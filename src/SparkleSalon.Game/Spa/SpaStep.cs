using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// One link of a spa's chain of tools, run when the tool before it is done: it shows the props the coming
/// tool works beside, switches off the colliders the finished work used and on the ones the coming tool
/// works on, and brings that tool in by its entrance (its first position tween, played forward).
/// </summary>
[DesignerData]
public sealed class SpaStep
{
    /// <summary>The tool that comes in.</summary>
    public SceneObject? tool;

    /// <summary>Props shown before it comes (the face spa's basin set beside the shower).</summary>
    public SceneObject[] shows = [];

    /// <summary>Colliders switched off: the finished work takes no more strokes.</summary>
    public BoxCollider[] disarms = [];

    /// <summary>Colliders switched on: what the coming tool works on.</summary>
    public BoxCollider[] arms = [];

    /// <summary>Whether the sparkle plays as the tool comes.</summary>
    public bool sparkle;

    /// <summary>Whether the entrance starts again from the beginning of its path rather than from where it stands.</summary>
    public bool fromStart;

    /// <summary>Whether the step waits for its tool's entrance: with none yet it does nothing at all.</summary>
    public bool needsEntrance;

    public void Run(World world)
    {
        var coming = tool ?? throw new InvalidOperationException("A spa step has no tool to bring in.");
        var entrance = coming.GetTween<PositionTween>();
        if (entrance is null && needsEntrance) return;

        foreach (var prop in shows) prop.SetActive(true);
        foreach (var collider in disarms) collider.Enabled = false;
        foreach (var collider in arms) collider.Enabled = true;
        if (sparkle) GameServices.Of(world).PlaySparkle();

        if (entrance is null) throw new InvalidOperationException($"'{coming.Path}' has no entrance to come in by.");
        if (fromStart) entrance.ResetAndPlay();
        else entrance.PlayForward();
    }
}
