namespace SparkleSalon.Game.Shell;

/// <summary>What one world knows of one singleton type: its instance, whether it went away at quitting, and the lock that makes one.</summary>
sealed class SingletonSlot<T> where T : Component
{
    public T? Instance;

    public bool Quitting;

    public readonly Lock Lock = new();
}
