/*
 * Turns the arguments into a HostOptions and hands it to the caller's run function, whose result
 * becomes the exit code. Run matches the arguments against the Options table, answers help or
 * version at once, and otherwise lets Read check the values and how they combine. Complaints
 * gather in one shared list, given.Problems, instead of being thrown, so a player sees them
 * together. The run function is called only while that list is empty.
 */
using System.Globalization;
using System.Reflection;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Desktop.Hosting;

/// <summary>
/// The game's command line: options, help, and a clear message with exit code 2 for bad input. It is read
/// by hand from a small table: a library for it would cost the window's start a good part of its time.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Differs from GameHost's Passed (0) and Failed (1), so a calling script can tell a refused
    /// command line from a run that failed.
    /// </summary>
    public const int BadOptions = 2;

    const string About = "Sparkle Salon — a makeover game. Testing options: --host-check, --stress, --frame-times, --targets, --save-loop, --monkey with --events.";

    /// <summary>
    /// The options must stay above the Options table: static fields are initialized in the order
    /// they are written, so one declared below it would enter the table as null. A null second
    /// argument makes the option a switch.
    /// </summary>
    static readonly CommandLineOption DataDir = new("--data-dir", "DIR", "Keep the saved game, captures and pictures under DIR (DIR/config, DIR/data, DIR/pictures).");
    static readonly CommandLineOption InitialState = new("--initial-state", "NAME", "Open the game scene on this panel (for example ShopingArea).");
    static readonly CommandLineOption Size = new("--size", "WxH", "Window size, for example 1920x1080 (default 1280x720).");
    static readonly CommandLineOption Fullscreen = new("--fullscreen", null, "Start in fullscreen (F11 toggles it while playing).");
    static readonly CommandLineOption Mute = new("--mute", null, "Play no sound.");
    static readonly CommandLineOption Seed = new("--seed", "N", "Seed the game's random numbers, for a repeatable run.");
    static readonly CommandLineOption Ads = new("--ads", "fill|none|FILE", "The stand-in ads network: fill (every ad-unit id fills within half a second, the default), none (no id ever fills) or FILE (each id's behaviour, JSON).");
    static readonly CommandLineOption Screenshot = new("--screenshot", "FILE", "Write the frame shown after --after seconds to FILE (PNG) and exit.");
    static readonly CommandLineOption After = new("--after", "SECONDS", "Seconds before --screenshot is taken; 0 is the first frame.");
    static readonly CommandLineOption Script = new("--script", "FILE", "Run an automation script (one command a line) and exit with its result.");
    static readonly CommandLineOption Headless = new("--headless", null, "Run without a window at a fixed 1/60 s step, as fast as possible (with --script or --screenshot).");
    static readonly CommandLineOption Gallery = new("--gallery", "DIR", "Render every sprite of the catalogue, and the girls in every hair colour, onto PNG contact sheets in DIR and exit.");
    static readonly CommandLineOption HostCheck = new("--host-check", null, "Testing: show the drawing check scene (sprites, images, text, a link and a sound) instead of the game.");
    static readonly CommandLineOption Stress = new("--stress", "N", "Testing: show N drifting sprites instead of the game (for measuring).");
    static readonly CommandLineOption FrameTimes = new("--frame-times", "FILE", "Testing: in the window, write each frame's work in milliseconds (update and draw, without the wait for vsync) to FILE.");
    static readonly CommandLineOption Targets = new("--targets", "FILE", "Testing: in the window, write a JSON line to FILE whenever what can be pressed has settled: the window's place on the screen and each target's name, path, types, the methods it calls and its rectangle in window pixels (for real input from outside the game).");
    static readonly CommandLineOption SaveLoop = new("--save-loop", "DIR", "Testing: save changing values to the prefs store in DIR round after round, printing each completed round, until killed (no window).");
    static readonly CommandLineOption VirtualPad = new("--virtual-pad", null, "Testing: with --script in the window, play the script's taps, drags, rubs and back keys through a virtual gamepad's stick and buttons (SDL's virtual joystick), as a player with a pad does.");
    static readonly CommandLineOption Monkey = new("--monkey", "SEED", "Testing: play random clicks, drags, back keys and waits from seed SEED, checking every 1000 events that the player can still get out (with --events; headless or in the window).");
    static readonly CommandLineOption Events = new("--events", "N", "Testing: how many events --monkey plays (default 10000).");
    static readonly CommandLineOption Help = new("--help", null, "Show this help.") { Aliases = ["-h", "-?"] };
    static readonly CommandLineOption Version = new("--version", null, "Show the game's version.");

    /// <summary>
    /// Both the parsing and the help work from this table, and the help lists it in this order. A
    /// new option has to be added here as well as declared.
    /// </summary>
    static readonly CommandLineOption[] Options =
    [
        DataDir, InitialState, Size, Fullscreen, Mute, Seed, Ads, Screenshot, After, Script, Headless, Gallery,
        HostCheck, Stress, FrameTimes, Targets, SaveLoop, VirtualPad, Monkey, Events, Help, Version,
    ];

    /// <summary>
    /// The writers can be passed in to catch the text; left null, they become the console's.
    /// </summary>
    public static int Run(string[] args, Func<HostOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        var given = new GivenOptions(args, Options);
        // Help is answered before Read checks any values, so "--help --stress 0" still prints the
        // help and no folder is tried. A problem already found in parsing goes first: the help is
        // then skipped and the run ends with BadOptions.
        if (given.Problems.Count == 0 && given.Has(Help))
        {
            WriteHelp(output ?? Console.Out);
            return 0;
        }
        // Reached only without --help, which therefore wins when both are given.
        if (given.Problems.Count == 0 && given.Has(Version))
        {
            (output ?? Console.Out).WriteLine(typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");
            return 0;
        }

        // Read returns options even when it found mistakes, and adds those to the same list, so
        // the count has to be tested after this call and before the options are used.
        var options = Read(given);
        if (given.Problems.Count > 0)
        {
            // The console is opened only when there is something to say: opening it costs the window's start.
            error ??= Console.Error;
            foreach (var problem in given.Problems) error.WriteLine(problem);
            error.WriteLine("Try --help.");
            return BadOptions;
        }
        return run(options);
    }

    /// <summary>What the given options ask for; what they get wrong goes to the problems.</summary>
    static HostOptions Read(GivenOptions given)
    {
        // This is the list Run looks at afterwards, not a copy: adding to it is what refuses the
        // command line.
        var problems = given.Problems;
        // The defaults last only when --size is absent. TryParseSize overwrites both numbers even
        // when it fails, but then the added problem keeps them from being used.
        var (width, height) = (1280, 720);
        if (given.Text(Size) is { } size && !TryParseSize(size, out width, out height))
            problems.Add($"--size takes WIDTHxHEIGHT between 320x180 and 7680x4320, not '{size}'.");
        // NaN is not less than 0, so it takes the finite test to refuse it, along with infinity.
        var after = given.Number(After) ?? 0;
        if (after < 0 || !double.IsFinite(after)) problems.Add("--after takes a number of seconds, 0 or more.");
        var seed = given.WholeNumber(Seed);
        var stress = given.WholeNumber(Stress);
        // An absent option is null, which matches neither bound and passes; 1 and 100000 are
        // accepted, 0 and 100001 are not.
        if (stress is < 1 or > 100_000) problems.Add("--stress takes a number of sprites from 1 to 100000.");
        var monkey = given.WholeNumber(Monkey);
        var events = given.WholeNumber(Events);
        // A count without a seed is refused too: "--events 500" alone fails, as does "--monkey 7
        // --events 0".
        if (events is not null && (events < 1 || monkey is null)) problems.Add("--events takes a number of events from 1, for --monkey.");
        // Any one of the three is enough, since each gives a run without a window something to
        // play and an end.
        if (given.Has(Headless) && !given.Has(Script) && !given.Has(Screenshot) && !given.Has(Monkey))
            problems.Add("--headless needs --script, --screenshot or --monkey: without a window there is nothing else to do.");
        if (given.Has(Targets) && given.Has(Headless))
            problems.Add("--targets tells real input where to aim in the window: not with --headless.");
        if (given.Has(VirtualPad) && (!given.Has(Script) || given.Has(Headless)))
            problems.Add("--virtual-pad plays a script's hand through a pad in the window: with --script, not with --headless.");
        if (given.Has(Monkey) && (given.Has(Script) || given.Has(Screenshot)))
            problems.Add("--monkey plays by itself: not with --script or --screenshot.");
        if (given.Has(FrameTimes) && (given.Has(Headless) || given.Has(Gallery) || given.Has(SaveLoop)))
            problems.Add("--frame-times measures the window's frames: not with --headless, --gallery or --save-loop, which open none.");
        // Only a panel's own name: the enum's parser would also take numbers ("99") and lists of flags ("A,B").
        if (given.Text(InitialState) is { } state && !Enum.GetNames<Game.Shell.GameState>().Contains(state, StringComparer.Ordinal))
            problems.Add($"--initial-state takes the name of a panel's state ({string.Join(", ", Enum.GetNames<Game.Shell.GameState>())}), not '{state}'.");
        // Absent options are null and do not match the empty text. An empty path counts as a
        // problem here, which also keeps CheckWhereItWrites below from being called with one.
        foreach (var option in (ReadOnlySpan<CommandLineOption>)[DataDir, Script, Screenshot, Gallery, FrameTimes, Targets, SaveLoop])
        {
            if (given.Text(option) is "")
                problems.Add($"{option.Name} takes a {(option.Takes == "DIR" ? "folder" : "file")}, not an empty path.");
        }
        // Null means that --ads was not given. ReadAds may add a problem, so it has to come before
        // the count is tested for the write checks.
        var ads = given.Text(Ads) is { } choice ? ReadAds(choice, problems) : null;
        // The places the run will write are tried before it starts, so that no run's work is lost at its end;
        // only for a command line that is otherwise sound, so that a mistyped one makes no folders.
        if (problems.Count == 0) CheckWhereItWrites(given, problems);

        // Built whether or not there are problems. Options that were not given stay null here,
        // except the size, the seconds and the events, which get their defaults.
        var options = new HostOptions
        {
            DataDir = given.Text(DataDir),
            InitialState = given.Text(InitialState),
            Width = width,
            Height = height,
            SizeGiven = given.Has(Size),
            Fullscreen = given.Has(Fullscreen),
            Mute = given.Has(Mute),
            Seed = seed,
            Screenshot = given.Text(Screenshot),
            After = after,
            Script = given.Text(Script),
            Headless = given.Has(Headless),
            Gallery = given.Text(Gallery),
            HostCheck = given.Has(HostCheck),
            Stress = stress,
            FrameTimes = given.Text(FrameTimes),
            Targets = given.Text(Targets),
            SaveLoop = given.Text(SaveLoop),
            VirtualPad = given.Has(VirtualPad),
            Monkey = monkey,
            Events = events ?? HostOptions.DefaultEvents,
        };
        // Without --ads the defaults that HostOptions has for both properties stay; with it,
        // AdsGiven records that the choice came from the command line, even when that choice
        // equals the default.
        return ads is null ? options : options with { Ads = ads, AdsGiven = true };
    }

    /// <summary>
    /// Leaves out --script, which is read and not written, and --data-dir, whose folders
    /// GameFolders.TryCreate makes and reports on when the host is built.
    /// </summary>
    static void CheckWhereItWrites(GivenOptions given, List<string> problems)
    {
        // Options that were not given are null and skipped; a null answer from the check means
        // there is nothing to report.
        foreach (var option in (ReadOnlySpan<CommandLineOption>)[Screenshot, FrameTimes, Targets])
        {
            if (given.Text(option) is { } file && WritablePath.FileProblem(file) is { } problem)
                problems.Add($"{option.Name} takes a file the game can write, and {problem}.");
        }
        foreach (var option in (ReadOnlySpan<CommandLineOption>)[Gallery, SaveLoop])
        {
            if (given.Text(option) is { } folder && WritablePath.FolderProblem(folder) is { } problem)
                problems.Add($"{option.Name} takes a folder the game can write in, and {problem}.");
        }
    }

    /// <summary>
    /// Turns the expected failures of reading the choice, such as a missing file or bad contents,
    /// into a problem; other exceptions pass through.
    /// </summary>
    static AdsNetworkSettings ReadAds(string choice, List<string> problems)
    {
        try
        {
            return AdsNetworkSettings.FromChoice(choice);
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The message's own full stop is trimmed because the sentence adds one.
            problems.Add($"--ads takes fill, none or a file of ad-unit behaviours: {failure.Message.TrimEnd('.')}.");
            // Only satisfies the return type: the problem just added stops Run before these
            // settings reach a game.
            return AdsNetworkSettings.Fill;
        }
    }

    /// <summary>
    /// Accepts two plain numbers around one x of either case, within bounds that are themselves
    /// allowed. "1920X1080" gives 1920 and 1080; "1920" and "1x2x3" fail on the number of parts,
    /// and "320x179" on the height.
    /// </summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        // Both need a value up front, because the chain below can stop before either number is
        // parsed.
        width = height = 0;
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so "+1920x1080" and "1920 x 1080" are refused; a
        // number too large for an int fails as well instead of wrapping round.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 320 and <= 7680 && height is >= 180 and <= 4320;
    }

    static void WriteHelp(TextWriter output)
    {
        // The widest usage sets the column, with two spaces to spare: "--initial-state <NAME>" has
        // 22 characters, so usages are padded to 24 and the descriptions line up.
        var column = Options.Max(option => option.Usage.Length) + 2;
        output.WriteLine("Description:");
        output.WriteLine($"  {About}");
        output.WriteLine();
        output.WriteLine("Usage:");
        output.WriteLine("  SparkleSalon.Desktop [options]");
        output.WriteLine();
        output.WriteLine("Options:");
        foreach (var option in Options) output.WriteLine($"  {option.Usage.PadRight(column)}{option.Description}");
    }
}
