using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Scenes;

/// <summary>
/// A scene of the build list being built ahead of its load, a step at a time. Its objects are not live:
/// nothing in them wakes until the load takes the scene and it goes live as a whole.
/// </summary>
internal sealed class ScenePreparation
{
    readonly SceneDefinition definition;
    readonly Log log;
    IEnumerator<string>? steps;

    public ScenePreparation(World world, int index, SceneDefinition definition)
    {
        this.definition = definition;
        log = world.Log;
        Index = index;
        Scene = new Scene(world, definition.Name, index);
    }

    public int Index { get; }

    public Scene Scene { get; }

    public bool IsBuilt { get; private set; }

    /// <summary>Runs the builder's next step; a builder without steps is run whole.</summary>
    public void Advance()
    {
        if (IsBuilt) return;
        try
        {
            if (definition.Steps is not { } builder)
            {
                definition.Build(Scene);
                IsBuilt = true;
                return;
            }
            steps ??= builder(Scene).GetEnumerator();
            if (!steps.MoveNext()) Done();
        }
        catch (Exception error)
        {
            log.Error($"The scene '{definition.Name}' could not be built: {error.GetType().Name}: {error.Message}");
            Done();
        }
    }

    /// <summary>Runs the steps that are left.</summary>
    public void Finish()
    {
        while (!IsBuilt) Advance();
    }

    void Done()
    {
        IsBuilt = true;
        steps?.Dispose();
    }
}
