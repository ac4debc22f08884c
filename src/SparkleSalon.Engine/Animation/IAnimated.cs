namespace SparkleSalon.Engine.Animation;

/// <summary>
/// A component that moves things over time (tweens, animators, particles). The world calls
/// <see cref="Animate"/> after the routines, in tree order, on every enabled one of an active object.
/// </summary>
public interface IAnimated
{
    void Animate();
}
