using SparkleSalon.Desktop.Testing;
using SparkleSalon.Desktop.Window;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// Starts the game as the options say. With a window, the window opens on this thread while the game is
/// put together on a worker (folders, saved game, fonts, sound, the first scene and its pictures), so the
/// first frame comes as early as a bare window's would.
/// </summary>
public static class Launcher
{
    public static int Play(HostOptions options)
    {
        if (options.SaveLoop is { } saves) return SaveLoop.Run(saves, Console.Out, Console.Error);
        // The folders are made before any work, and before a window opens: without them the game cannot go on.
        // A soak without a data folder plays in a temporary one of its own.
        if ((options.Monkey is null || options.DataDir is not null) && !GameFolders.For(options.DataDir).TryCreate(out var unusable))
        {
            Console.Error.WriteLine(unusable);
            return CommandLine.BadOptions;
        }
        if (options.Monkey is not null) return MonkeySoak.Run(options, Console.Out, Console.Error);
        if (options.Gallery is { } folder)
        {
            using var host = new GameHost(options with { Headless = true });
            return host.WriteGallery(folder);
        }
        if (options.Headless)
        {
            using var host = new GameHost(options);
            return host.Run();
        }
        if (ScriptRun.Read(options, out var script, out _) is { } exit) return exit;
        SystemAllocator.GiveLargeBlocksTheirOwnMappings();

        // The player's settings shape the window, so they are read before it opens (a file of a few lines).
        var settings = SettingsFile.Open(GameFolders.For(options.DataDir).Config);
        var place = options.SizeGiven ? null : settings.Window;
        options = settings.Applied(options);
        var building = Task.Run(() =>
        {
            var run = new WindowRun(new GameHost(options, settings), script);
            run.Prepare();
            return run;
        });
        try
        {
            using (var window = new SalonWindow(options.Width, options.Height, options.Fullscreen, opened => building.Result.Attach(opened), place))
            {
                window.Run();
                building.Result.Report();
            }
            // A screenshot is written while the window closes: the run waits for it only once the window is gone.
            return building.Result.Finish();
        }
        finally
        {
            if (building.IsCompletedSuccessfully)
            {
                building.Result.Dispose();
                building.Result.Host.Dispose();
            }
        }
    }
}
