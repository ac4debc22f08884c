using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes;

/// <summary>
/// Builds the next scene of the build list ahead, a step a frame, while this one shows: moving on to it
/// then only wakes it, instead of building the whole game in one long frame.
/// </summary>
public sealed class PrepareNextScene : Component
{
    protected override void Start()
    {
        var next = Owner.Scene!.BuildIndex + 1;
        if (next > 0 && next < World.Scenes.Count) World.PrepareScene(next);
    }
}
