namespace SparkleSalon.Engine.Scenes;

/// <summary>
/// A scene of the build list: its name and the builder that fills a fresh scene with its objects. A large
/// scene's builder can come in steps (an iterator that yields the name of each step it has finished), so
/// that the scene can be built ahead a step a frame instead of all in the frame that loads it.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    public SceneDefinition(string name, Func<Scene, IEnumerable<string>> steps)
        : this(name, scene => BuildAll(steps(scene)))
    {
        Steps = steps;
    }

    /// <summary>The builder's steps, when it comes in steps.</summary>
    public Func<Scene, IEnumerable<string>>? Steps { get; }

    static void BuildAll(IEnumerable<string> steps)
    {
        foreach (var _ in steps) { }
    }
}
