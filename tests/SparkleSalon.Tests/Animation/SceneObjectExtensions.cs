namespace SparkleSalon.Tests.Animation;

static class SceneObjectExtensions
{
    /// <summary>Adds a component built with its designer values and hands it back typed.</summary>
    public static T Attach<T>(this SceneObject obj, T component) where T : Component
    {
        obj.AddComponent(component);
        return component;
    }
}
