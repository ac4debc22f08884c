namespace SparkleSalon.Game.Toolkit;

/// <summary>The running world's unscaled time and frame time.</summary>
public static class RealTime
{
    public static float time => (float)(World.Current?.Clock.RealTime ?? 0d);

    public static float deltaTime => World.Current?.Clock.UnscaledDeltaTime ?? 0f;
}
