using System.CommandLine;
using System.Globalization;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>The game's command line: options, help, and a clear message with exit code 2 for bad input.</summary>
public static class CommandLine
{
    public const int BadOptions = 2;

    public static int Run(string[] args, Func<HostOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the saved game, captures and pictures under DIR (DIR/config, DIR/data, DIR/pictures).", HelpName = "DIR" };
        var initialState = new Option<string?>("--initial-state") { Description = "Open the game scene on this panel (for example ShopingArea).", HelpName = "NAME" };
        var size = new Option<string?>("--size") { Description = "Window size, for example 1920x1080 (default 1280x720).", HelpName = "WxH" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 toggles it while playing)." };
        var mute = new Option<bool>("--mute") { Description = "Play no sound." };
        var seed = new Option<int?>("--seed") { Description = "Seed the game's random numbers, for a repeatable run.", HelpName = "N" };
        var ads = new Option<string?>("--ads") { Description = "The stand-in ads network: fill (every ad-unit id fills within half a second, the default), none (no id ever fills) or FILE (each id's behaviour, JSON).", HelpName = "fill|none|FILE" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the frame shown after --after seconds to FILE (PNG) and exit.", HelpName = "FILE" };
        var after = new Option<double>("--after") { Description = "Seconds before --screenshot is taken; 0 is the first frame.", HelpName = "SECONDS" };
        var script = new Option<string?>("--script") { Description = "Run an automation script (one command a line) and exit with its result.", HelpName = "FILE" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window at a fixed 1/60 s step, as fast as possible (with --script or --screenshot)." };
        var gallery = new Option<string?>("--gallery") { Description = "Render every sprite of the catalogue, and the girls in every hair colour, onto PNG contact sheets in DIR and exit.", HelpName = "DIR" };
        var hostCheck = new Option<bool>("--host-check") { Description = "Testing: show the drawing check scene (sprites, images, text, a link and a sound) instead of the game." };
        var stress = new Option<int?>("--stress") { Description = "Testing: show N drifting sprites instead of the game (for measuring).", HelpName = "N" };
        var frameTimes = new Option<string?>("--frame-times") { Description = "Testing: write each frame's work in milliseconds (update and draw, without the wait for vsync) to FILE.", HelpName = "FILE" };
        var saveLoop = new Option<string?>("--save-loop") { Description = "Testing: save changing values to the prefs store in DIR round after round, printing each completed round, until killed (no window).", HelpName = "DIR" };
        var monkey = new Option<int?>("--monkey") { Description = "Testing: play random clicks, drags, back keys and waits from seed SEED, checking every 1000 events that the player can still get out (with --events; headless or in the window).", HelpName = "SEED" };
        var events = new Option<int?>("--events") { Description = "Testing: how many events --monkey plays (default 10000).", HelpName = "N" };

        var root = new RootCommand("Sparkle Salon — a makeover game. Testing options: --host-check, --stress, --frame-times, --save-loop, --monkey with --events.")
        {
            dataDir, initialState, size, fullscreen, mute, seed, ads, screenshot, after, script, headless, gallery, hostCheck, stress, frameTimes, saveLoop, monkey, events,
        };
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            var err = error ?? Console.Error;
            foreach (var problem in parsed.Errors) err.WriteLine(problem.Message);
            err.WriteLine("Try --help.");
            return BadOptions;
        }
        // No action of our own is set, so an action here is --help or --version.
        if (parsed.Action is not null)
            return parsed.Invoke(new InvocationConfiguration { Output = output ?? Console.Out, Error = error ?? Console.Error });

        string? problemText = null;
        var (width, height) = (1280, 720);
        if (parsed.GetValue(size) is { } text && !TryParseSize(text, out width, out height))
            problemText = $"--size takes WIDTHxHEIGHT between 320x180 and 7680x4320, not '{text}'.";
        var afterSeconds = parsed.GetValue(after);
        if (afterSeconds < 0 || !double.IsFinite(afterSeconds)) problemText = "--after takes a number of seconds, 0 or more.";
        if (parsed.GetValue(headless) && parsed.GetValue(script) is null && parsed.GetValue(screenshot) is null && parsed.GetValue(monkey) is null)
            problemText = "--headless needs --script, --screenshot or --monkey: without a window there is nothing else to do.";
        if (parsed.GetValue(events) is { } count && (count < 1 || parsed.GetValue(monkey) is null))
            problemText = "--events takes a number of events from 1, for --monkey.";
        if (parsed.GetValue(monkey) is not null && (parsed.GetValue(script) is not null || parsed.GetValue(screenshot) is not null))
            problemText = "--monkey plays by itself: not with --script or --screenshot.";
        if (parsed.GetValue(stress) is < 1 or > 100_000) problemText = "--stress takes a number of sprites from 1 to 100000.";
        if (!TryReadAds(parsed.GetValue(ads) ?? AdsNetworkSettings.FillChoice, out var adsSettings, out var adsProblem))
            problemText = $"--ads takes fill, none or a file of ad-unit behaviours: {adsProblem?.TrimEnd('.')}.";
        if (parsed.GetValue(initialState) is { } state && !Enum.TryParse<SparkleSalon.Game.Shell.GameState>(state, out _))
            problemText = $"--initial-state takes a panel's state, such as StartGameScene or ShopingArea, not '{state}'.";
        if (problemText is not null)
        {
            (error ?? Console.Error).WriteLine(problemText);
            return BadOptions;
        }

        return run(new HostOptions
        {
            DataDir = parsed.GetValue(dataDir),
            InitialState = parsed.GetValue(initialState),
            Width = width,
            Height = height,
            Fullscreen = parsed.GetValue(fullscreen),
            Mute = parsed.GetValue(mute),
            Seed = parsed.GetValue(seed),
            Ads = adsSettings,
            Screenshot = parsed.GetValue(screenshot),
            After = afterSeconds,
            Script = parsed.GetValue(script),
            Headless = parsed.GetValue(headless),
            Gallery = parsed.GetValue(gallery),
            HostCheck = parsed.GetValue(hostCheck),
            Stress = parsed.GetValue(stress),
            FrameTimes = parsed.GetValue(frameTimes),
            SaveLoop = parsed.GetValue(saveLoop),
            Monkey = parsed.GetValue(monkey),
            Events = parsed.GetValue(events) ?? HostOptions.DefaultEvents,
            AdsGiven = parsed.GetValue(ads) is not null,
        });
    }

    static bool TryReadAds(string choice, out AdsNetworkSettings settings, out string? problem)
    {
        (settings, problem) = (AdsNetworkSettings.Fill, null);
        try
        {
            settings = AdsNetworkSettings.FromChoice(choice);
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = failure.Message;
        }
        return problem is null;
    }

    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 320 and <= 7680 && height is >= 180 and <= 4320;
    }
}
