using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes;

/// <summary>Moves its object right at a steady speed and wraps it round at the edge of the screen.</summary>
public sealed class Drift : Component
{
    public float speed = 1f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Clock.DeltaTime;
        if (p.X > 6.6f) p.X = -6.6f;
        Transform.LocalPosition = p;
    }
}
