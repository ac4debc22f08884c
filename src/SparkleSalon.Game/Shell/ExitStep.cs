namespace SparkleSalon.Game.Shell;

/// <summary>One thing a mini-game does as its finish button leaves it; an exit lists them in the order they run.</summary>
public enum ExitStep
{
    /// <summary>Ask the ad manager for an interstitial.</summary>
    Ad,

    /// <summary>Play the button tap.</summary>
    Tap,

    /// <summary>The mini-game's own last work, handed to the exit by its finish handler.</summary>
    HandOn,

    /// <summary>Write the exit's keys to the prefs store and save it: the hub opens the next tile from them.</summary>
    Save,

    /// <summary>Push the exit's panel.</summary>
    Push,

    /// <summary>Pop the menu stack back to the exit's panel.</summary>
    PopBack,

    /// <summary>Tell analytics the level is complete.</summary>
    Analytics,
}
