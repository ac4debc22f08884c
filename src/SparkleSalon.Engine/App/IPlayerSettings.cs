namespace SparkleSalon.Engine.App;

/// <summary>
/// The player's own choices about the machine the game plays on, kept by the host apart from the saved
/// game, so that a fresh start of the game keeps them.
/// </summary>
public interface IPlayerSettings
{
    /// <summary>Whether the game plays its music and effects; a change is kept at once.</summary>
    bool SoundOn { get; set; }
}
