using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Engine.Runtime;

/// <summary>What a world is made with. Anything left out gets a harmless stand-in kept in memory.</summary>
public sealed record WorldOptions
{
    public BuildList Scenes { get; init; } = BuildList.Empty;

    public Log? Log { get; init; }

    public PrefsStore? Prefs { get; init; }

    public IAppServices? App { get; init; }

    public IPlayerSettings? Settings { get; init; }

    /// <summary>A seed for repeatable runs; none for play.</summary>
    public int? Seed { get; init; }
}
