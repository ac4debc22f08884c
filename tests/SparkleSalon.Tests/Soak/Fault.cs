namespace SparkleSalon.Tests.Soak;

/// <summary>What the one button of the small soak game does when it is clicked.</summary>
public enum Fault
{
    /// <summary>Nothing: the game plays without a fault.</summary>
    None,

    /// <summary>Throws, so the engine logs an error.</summary>
    Throws,

    /// <summary>Opens a panel that ignores the back key and has no Yes: the player cannot get out.</summary>
    Traps,

    /// <summary>Quits the game, as the start screen's exit dialog does.</summary>
    Quits,
}
