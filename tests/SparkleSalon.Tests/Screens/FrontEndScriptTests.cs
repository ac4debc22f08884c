/*
 * Runs the whole game headless through GameHost, and its command line with the game left out, and
 * judges each run by the code it returns. A host test works in its own temporary data folder, so
 * no kept preferences reach it from another run. ScriptFailure is checked before the code, so a
 * failed script shows what went wrong rather than a bare number.
 */
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Screens;

public class FrontEndScriptTests
{
    [Fact]
    public void The_front_end_script_passes_headless_with_ads_filling()
    {
        using var folder = new TempFolder();
        using var host = new GameHost(new HostOptions { Headless = true, Script = ScriptFile("front-end.txt"), DataDir = folder.Path });

        var code = host.Run();

        Assert.Null(host.ScriptFailure);
        Assert.Equal(GameHost.Passed, code);
    }

    [Fact]
    public void The_initial_state_option_opens_the_game_scene_on_that_panel()
    {
        using var folder = new TempFolder();
        var prefs = PrefsStore.Open(Path.Combine(folder.Path, "config"), new Log());
        // Saved to the config folder before the host is made, because the host is given only the
        // data folder and reads its preferences from there.
        prefs.SetInt(PrefsKeys.TermsShown, 1);
        prefs.Save();
        var script = folder.File("script.txt");
        File.WriteAllText(script, "wait 18.5\nexpect state LevelSelectionScene\nexpect active cashCounterShutter");
        using var host = new GameHost(new HostOptions { Headless = true, Script = script, DataDir = folder.Path, InitialState = "LevelSelectionScene", Ads = AdsNetworkSettings.None });

        var code = host.Run();
        Assert.Null(host.ScriptFailure);
        Assert.Equal(GameHost.Passed, code);
    }

    [Fact]
    public void An_unknown_initial_state_is_a_bad_option()
    {
        var error = new StringWriter();

        // The callback starts nothing and returns 0, so the code and the message checked below
        // come from the handling of the options alone.
        var code = CommandLine.Run(["--initial-state", "Nowhere"], _ => 0, TextWriter.Null, error);

        Assert.Equal(CommandLine.BadOptions, code);
        Assert.Contains("--initial-state", error.ToString());
    }

    static string ScriptFile(string name)
    {
        // Climbs from the folder of the test binaries to the nearest ancestor that holds the
        // script, so the depth of the build output does not matter. Parent is null at the root,
        // which ends the loop and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var file = Path.Combine(folder.FullName, "tests", "scripts", name);
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException($"No tests/scripts/{name} above {AppContext.BaseDirectory}.");
    }
}
