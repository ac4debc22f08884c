using SparkleSalon.Desktop.Window;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// The player's settings of this machine (the sound on or off, fullscreen, the window's place and size), in a
/// file of their own beside the saved game, read and written as carefully as it is. The file is read before
/// the window opens, when the run's log is not there yet: what the reading had to say waits for
/// <see cref="WriteTo"/>. Each change is written at once, whole.
/// </summary>
public sealed class SettingsFile : IPlayerSettings
{
    public const string FileName = "settings.json";

    const string Sound = "sound";
    const string Full = "fullscreen";
    const string Left = "windowX", Top = "windowY", Wide = "windowWidth", High = "windowHeight";

    readonly Log own = new();
    readonly MemoryLogSink early = new();
    readonly PrefsStore store;

    SettingsFile(string configFolder)
    {
        own.Attach(early);
        store = PrefsStore.Open(configFolder, own, FileName, "settings file");
    }

    /// <summary>Reads the settings kept in the config folder; a missing file gives the game's usual ones.</summary>
    public static SettingsFile Open(string configFolder) => new(configFolder);

    public string Path => store.FilePath!;

    /// <summary>Hands what the reading said to the run's log, and everything said after it.</summary>
    public void WriteTo(Log log)
    {
        own.Detach(early);
        foreach (var line in early.Entries) log.Write(line.Level, line.Message, line.Context);
        own.Attach(new ForwardingLogSink(log));
    }

    public bool SoundOn
    {
        get => !store.HasKey(Sound) || store.GetInt(Sound) != 0;
        set => Keep(() => store.SetInt(Sound, value ? 1 : 0));
    }

    public bool Fullscreen
    {
        get => store.GetInt(Full) != 0;
        set => Keep(() => store.SetInt(Full, value ? 1 : 0));
    }

    /// <summary>The window's place and size when it is not fullscreen, or nothing before the player first changed them.</summary>
    public SdlRectangle? Window
    {
        get
        {
            if (!store.HasKey(Left) || !store.HasKey(Top) || !store.HasKey(Wide) || !store.HasKey(High)) return null;
            var (width, height) = (store.GetInt(Wide), store.GetInt(High));
            // A size the command line would refuse is not one the window was ever given.
            if (width is < 320 or > 7680 || height is < 180 or > 4320) return null;
            return new SdlRectangle(store.GetInt(Left), store.GetInt(Top), width, height);
        }
        set => Keep(() =>
        {
            if (value is not { } bounds) return;
            store.SetInt(Left, bounds.X);
            store.SetInt(Top, bounds.Y);
            store.SetInt(Wide, bounds.Width);
            store.SetInt(High, bounds.Height);
        });
    }

    /// <summary>
    /// The options of this run with the settings applied where the command line leaves them open: the
    /// window's size unless --size gave one, fullscreen when the player left the game so (--fullscreen, given
    /// for one run, is not the player's setting and is not kept).
    /// </summary>
    public HostOptions Applied(HostOptions options)
    {
        var applied = options with { Fullscreen = options.Fullscreen || Fullscreen };
        return !options.SizeGiven && Window is { } window ? applied with { Width = window.Width, Height = window.Height } : applied;
    }

    void Keep(Action change)
    {
        change();
        if (store.IsDirty) store.Save();
    }
}
