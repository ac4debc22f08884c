namespace SparkleSalon.Engine.App;

/// <summary>Settings kept for one run only, for a world that no host gave settings of their own.</summary>
public sealed class MemoryPlayerSettings : IPlayerSettings
{
    public bool SoundOn { get; set; } = true;
}
