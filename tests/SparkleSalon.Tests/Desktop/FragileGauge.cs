namespace SparkleSalon.Tests.Desktop;

/// <summary>A component whose reading fails, as a getter of the game's may when its state is not ready.</summary>
sealed class FragileGauge : Component
{
    public float Level => throw new InvalidOperationException("the gauge is not wired");

    public int this[int index] => index;
}
