using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }

    public string? InitialState { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Whether --size gave the window's size: then it wins over the size the player left the window at.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    public int? Seed { get; init; }

    /// <summary>How the stand-in ads network answers each ad-unit id; every id fills unless --ads said otherwise.</summary>
    public AdsNetworkSettings Ads
    {
        // The default is made when the game first asks for it, off the window's start.
        get => ads ?? AdsNetworkSettings.Fill;
        init => ads = value;
    }

    readonly AdsNetworkSettings? ads;

    /// <summary>Whether --ads was given; a soak without it picks filling or not from its seed.</summary>
    public bool AdsGiven { get; init; }

    public string? Screenshot { get; init; }

    public double After { get; init; }

    public string? Script { get; init; }

    public bool Headless { get; init; }

    /// <summary>Render the art onto contact sheets in this folder and exit.</summary>
    public string? Gallery { get; init; }

    /// <summary>Testing: the engine's drawing check scene instead of the game.</summary>
    public bool HostCheck { get; init; }

    /// <summary>Testing: a scene of this many drifting sprites instead of the game.</summary>
    public int? Stress { get; init; }

    /// <summary>Testing: write each frame's work (update and draw, without the wait for vsync) to this file.</summary>
    public string? FrameTimes { get; init; }

    /// <summary>Testing: where the window writes the rectangles of what can be pressed, for real input to aim at.</summary>
    public string? Targets { get; init; }

    /// <summary>Testing: a script in the window plays through a virtual gamepad.</summary>
    public bool VirtualPad { get; init; }

    /// <summary>Testing: save changing values to the prefs store in this folder until killed.</summary>
    public string? SaveLoop { get; init; }

    /// <summary>Testing: the seed of a random-input soak.</summary>
    public int? Monkey { get; init; }

    public const int DefaultEvents = 10_000;

    /// <summary>Testing: how many events the soak plays.</summary>
    public int Events { get; init; } = DefaultEvents;
}
