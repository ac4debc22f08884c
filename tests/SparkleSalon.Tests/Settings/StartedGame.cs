using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Screens;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Settings;

/// <summary>
/// The game as a player starts it, headless, on the files of a folder that outlives it (so that the next
/// start reads what this one kept), played to its start screen.
/// </summary>
sealed class StartedGame : IDisposable
{
    public StartedGame(string folder, bool mute = false)
    {
        var prefs = PrefsStore.Open(Path.Combine(folder, "config"), new Log());
        prefs.SetInt(PrefsKeys.TermsShown, 1);
        prefs.Save();
        Host = new GameHost(new HostOptions { Headless = true, DataDir = folder, Mute = mute, Ads = AdsNetworkSettings.None });
        World.Start();
        Driver = new Driver(World);
        Driver.Wait(18.5);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public Driver Driver { get; }

    public StartGameScene StartScreen => World.AllObjects().Single(o => o.ActiveInHierarchy && o.GetComponent<StartGameScene>() is not null)
        .GetComponent<StartGameScene>()!;

    /// <summary>Whether the sound button shows the speaker quiet, and not the speaker playing.</summary>
    public bool ShowsQuiet => StartScreen.soundOff!.ActiveInHierarchy && !StartScreen.soundOn!.ActiveInHierarchy;

    public bool ShowsPlaying => StartScreen.soundOn!.ActiveInHierarchy && !StartScreen.soundOff!.ActiveInHierarchy;

    public void PressSound() => Driver.Click(Driver.FindNamed(nameof(StartGameScene.OnSoundPress))!);

    public void Dispose()
    {
        World.Shutdown();
        Host.Dispose();
    }
}
