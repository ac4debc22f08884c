using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>A button's way of showing an object that no game code opens (the terms dialog from the privacy button).</summary>
public sealed class ShowObject : Component
{
    public SceneObject? target;

    public void Show() => target?.SetActive(true);
}
