using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Animation;

/// <summary>Finds tweens by their order on an object, as the designer listed them.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// The tween of kind T at the given place (0 the first) among the tweens of that kind on this object, in
    /// the order they were added; nothing when there are fewer.
    /// </summary>
    public static T? GetTween<T>(this SceneObject obj, int index = 0) where T : Tween
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T tween || tween.IsDestroyed) continue;
            if (index-- == 0) return tween;
        }
        return null;
    }

    /// <summary>How many tweens of kind T the object has.</summary>
    public static int CountTweens<T>(this SceneObject obj) where T : Tween
    {
        var count = 0;
        foreach (var component in obj.Components)
            if (component is T { IsDestroyed: false }) count++;
        return count;
    }
}
