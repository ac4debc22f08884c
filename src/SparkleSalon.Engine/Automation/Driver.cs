using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Automation;

/// <summary>
/// Plays the game as a player would, for tests and automation scripts: finds objects by path and lets
/// time pass frame by frame.
/// </summary>
public class Driver(World world, float frameTime = HeadlessRunner.DefaultFrameTime)
{
    readonly HeadlessRunner runner = new(world, frameTime);

    public World World { get; } = world;

    public float FrameTime => runner.FrameTime;

    /// <summary>An object by its path of names from a root ("Canvas/Menu/Play"), or nothing.</summary>
    public SceneObject? Find(string path) => World.Find(path);

    /// <summary>An object by its path; a missing one fails with the path named.</summary>
    public SceneObject Get(string path) =>
        Find(path) ?? throw new DriverException($"Nothing at '{path}'.");

    /// <summary>The first active object of this name anywhere in the loaded scenes.</summary>
    public SceneObject? FindNamed(string name) =>
        World.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public bool IsActive(string path) => Find(path) is { ActiveInHierarchy: true, IsDestroyed: false };

    public void Frames(int count = 1) => runner.RunFrames(count);

    public void Wait(double seconds) => runner.RunSeconds(seconds);
}
