using System.Globalization;
using System.Text;
using System.Text.Json;
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Platform.RemoteConfig;

namespace SparkleSalon.Tests.Fuzz;

/// <summary>
/// Every reader of input from outside the game, each with its check: an input is read, or refused with the
/// reader's own message (the one exception type it promises, or its own warning); anything else it throws
/// is a fault. What is read is written back the way the game (or its source) writes it, read again and
/// held against the first reading. The saved game is read from files in folders of this object's own.
/// </summary>
public sealed class FuzzedReaders : IDisposable
{
    readonly string root;
    readonly ThreadLocal<string> folders;

    /// <param name="under">Where the saved-game folders go: the temporary folder, or a memory-backed one for long runs.</param>
    public FuzzedReaders(string? under = null)
    {
        root = under is null
            ? Directory.CreateTempSubdirectory("sparkle-fuzz-").FullName
            : Directory.CreateDirectory(Path.Combine(under, $"sparkle-fuzz-{Guid.NewGuid():N}")).FullName;
        folders = new(() => Directory.CreateDirectory(Path.Combine(root, Guid.NewGuid().ToString("N"))).FullName);
        All =
        [
            new("saved game", SavedGames, SavedGame),
            new("command line", CommandLines, CommandLineArgs),
            new("ads file", Texts(AdsFiles), AdsFile),
            new("remote configuration", Texts(RemoteConfigurations), RemoteConfiguration),
            new("ad-unit ids", Texts(AdUnitIds), AdUnitIdText),
            new("automation script", Texts(Scripts()), Script),
        ];
    }

    public IReadOnlyList<FuzzedReader> All { get; }

    public FuzzedReader this[string name] => All.Single(r => r.Name == name);

    public void Dispose()
    {
        folders.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // ---- The saved game: a prefs file on disk, opened as the game opens it at start.

    static readonly byte[][] SavedGames = Texts(
        """{ "FaceSpa": 1, "userConsent": 0, "TermsShown": 1 }""",
        "{\n  \"SelectedCharacter\": 3,\n  \"cashCounter\": 1,\n  \"makeUp\": -2147483648,\n  \"photoShot\": 2147483647\n}",
        "{}",
        """{ "FaceSpa": "one", "Hand": 1.5, "Nail": 7 }""");

    FuzzOutcome SavedGame(byte[] input)
    {
        var folder = folders.Value!;
        foreach (var file in Directory.EnumerateFiles(folder)) File.Delete(file);
        var path = Path.Combine(folder, PrefsStore.FileName);
        File.WriteAllBytes(path, input);
        var log = new Log();
        var store = PrefsStore.Open(folder, log);
        if (!File.Exists(path))
        {
            // Refused: the file is moved aside with a warning saying so, and the game starts afresh.
            if (store.Count != 0 || log.WarningCount == 0) throw new FuzzFault($"the store was moved aside with {store.Count} keys and {log.WarningCount} warnings");
            return FuzzOutcome.Refused;
        }
        var read = Values(store);
        if (!store.Save()) throw new FuzzFault("what was read could not be saved");
        var again = PrefsStore.Open(folder, new Log());
        if (!read.SequenceEqual(Values(again))) throw new FuzzFault($"read {Show(read)}, read back {Show(Values(again))}");
        return FuzzOutcome.Read;
    }

    static List<KeyValuePair<string, int>> Values(PrefsStore store) => [.. store.Keys.Select(k => KeyValuePair.Create(k, store.GetInt(k)))];

    static string Show(IEnumerable<KeyValuePair<string, int>> values) => "{" + string.Join(", ", values.Select(v => $"{v.Key}: {v.Value}")) + "}";

    // ---- The command line: words separated by NUL bytes, as the system hands them over.

    static readonly byte[][] CommandLines = [.. new[]
    {
        "",
        "--headless\0--script\0tests/scripts/playthrough.txt\0--data-dir\0/tmp/salon\0--seed\0-3",
        "--size=1920x1080\0--fullscreen\0--mute\0--initial-state\0ShopingArea\0--ads\0none",
        "--screenshot\0shot.png\0--after\00.5\0--headless",
        "--monkey\07\0--events\0200\0--headless\0--ads=fill",
        "--stress\01000\0--frame-times\0times.txt\0--targets\0targets.jsonl",
        "--gallery\0sheets\0--host-check\0--save-loop\0saves",
        "--help", "-?", "--version",
    }.Select(Encoding.UTF8.GetBytes)];

    static readonly string[] States = Enum.GetNames<Game.Shell.GameState>();

    static FuzzOutcome CommandLineArgs(byte[] input)
    {
        string[] args = input.Length == 0 ? [] : Encoding.UTF8.GetString(input).Split('\0');
        var (read, code, error) = Run(args);
        if (code == CommandLine.BadOptions)
        {
            if (read is not null || error.Trim().Length == 0) throw new FuzzFault($"exit code 2 with {(read is null ? "no message" : "the game started")}");
            return FuzzOutcome.Refused;
        }
        if (code != 0) throw new FuzzFault($"exit code {code}");
        if (read is null) return FuzzOutcome.Read; // --help or --version
        Promised(read);
        var written = Args(read);
        var (again, againCode, againError) = Run(written);
        if (againCode != 0 || again != read)
            throw new FuzzFault($"read {read}, written as [{string.Join(' ', written)}], read back {(again?.ToString() ?? againError)}");
        return FuzzOutcome.Read;
    }

    static (HostOptions? Read, int Code, string Error) Run(string[] args)
    {
        HostOptions? read = null;
        var error = new StringWriter();
        var code = CommandLine.Run(args, options =>
        {
            read = options;
            return 0;
        }, TextWriter.Null, error);
        return (read, code, error.ToString());
    }

    /// <summary>What the help promises of options that were taken.</summary>
    static void Promised(HostOptions o)
    {
        if (o.Width is < 320 or > 7680 || o.Height is < 180 or > 4320) throw new FuzzFault($"the size {o.Width}x{o.Height} was taken");
        if (!(o.After >= 0) || !double.IsFinite(o.After)) throw new FuzzFault($"--after {o.After} was taken");
        if (o.Stress is < 1 or > 100_000) throw new FuzzFault($"--stress {o.Stress} was taken");
        if (o.Events < 1) throw new FuzzFault($"--events {o.Events} was taken");
        if (o.InitialState is { } state && !States.Contains(state)) throw new FuzzFault($"--initial-state '{state}' was taken, which names no panel");
    }

    /// <summary>The options as a command line that asks for them, each value after '=' so that none reads as an option.</summary>
    static string[] Args(HostOptions o)
    {
        var args = new List<string>();
        void Value(string name, string? value)
        {
            if (value is not null) args.Add($"{name}={value}");
        }
        void Switch(string name, bool on)
        {
            if (on) args.Add(name);
        }
        string? Whole(int? n) => n?.ToString(CultureInfo.InvariantCulture);
        Value("--data-dir", o.DataDir);
        Value("--initial-state", o.InitialState);
        if (o.SizeGiven) Value("--size", $"{o.Width}x{o.Height}");
        Switch("--fullscreen", o.Fullscreen);
        Switch("--mute", o.Mute);
        Value("--seed", Whole(o.Seed));
        if (o.AdsGiven) Value("--ads", ReferenceEquals(o.Ads, AdsNetworkSettings.None) ? "none" : "fill");
        Value("--screenshot", o.Screenshot);
        if (o.After != 0) Value("--after", o.After.ToString("R", CultureInfo.InvariantCulture));
        Value("--script", o.Script);
        Switch("--headless", o.Headless);
        Value("--gallery", o.Gallery);
        Switch("--host-check", o.HostCheck);
        Value("--stress", Whole(o.Stress));
        Value("--frame-times", o.FrameTimes);
        Value("--targets", o.Targets);
        Value("--save-loop", o.SaveLoop);
        Value("--monkey", Whole(o.Monkey));
        if (o.Monkey is not null) Value("--events", Whole(o.Events));
        return [.. args];
    }

    // ---- The ads network's behaviour file (--ads FILE).

    static readonly string[] AdsFiles =
    [
        """
        {
          // fallback over three interstitial ids
          "initDelay": 0.25,
          "adapters": { "HouseAds": "ready", "SalonMediation": "notReady" },
          "default": { "outcome": "fill", "delay": [0.1, 0.5] },
          "units": {
            "inter-1": { "outcome": "error", "delay": 0.3 },
            "inter-2": { "outcome": "noFill" },
            "inter-3": { "outcome": { "fill": 3, "noFill": 1 }, "delay": [0.2, 1.5] },
            "open-1": { "outcome": "neverAnswers" },
          }
        }
        """,
        """{ "default": { "outcome": { "error": 0, "fill": 0.5 } } }""",
        "{}",
    ];

    static FuzzOutcome AdsFile(byte[] input) => ReadBack<AdsNetworkSettings, FormatException>(input, AdsNetworkSettings.Parse, Json);

    /// <summary>The behaviour file that says all the settings say, every key written out.</summary>
    static string Json(AdsNetworkSettings settings) => Write(w =>
    {
        w.WriteStartObject();
        w.WriteNumber("initDelay", settings.InitializationDelay);
        w.WriteStartObject("adapters");
        foreach (var (name, state) in settings.Adapters) w.WriteString(name, state == AdapterState.Ready ? "ready" : "notReady");
        w.WriteEndObject();
        w.WritePropertyName("default");
        Behaviour(w, settings.Default);
        w.WriteStartObject("units");
        foreach (var (id, behaviour) in settings.Units)
        {
            w.WritePropertyName(id);
            Behaviour(w, behaviour);
        }
        w.WriteEndObject();
        w.WriteEndObject();
    });

    static void Behaviour(Utf8JsonWriter w, AdUnitBehaviour behaviour)
    {
        w.WriteStartObject();
        w.WriteStartObject("outcome");
        foreach (var (outcome, weight) in behaviour.Outcomes) w.WriteNumber(char.ToLowerInvariant(outcome.ToString()[0]) + outcome.ToString()[1..], weight);
        w.WriteEndObject();
        w.WriteStartArray("delay");
        w.WriteNumberValue(behaviour.MinDelay);
        w.WriteNumberValue(behaviour.MaxDelay);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    // ---- The remote configuration document, and the values the game reads from it.

    static readonly string[] RemoteConfigurations =
    [
        """{ "FloorID": false, "OpenAd": true, "AdDelay": 60, "ModeNumberPos": 2.5, "AdIds": "{\"_inter\": [\"i1\", \"i2\", \"i3\"], \"_banner\": [\"b1\"]}" }""",
        """{ "OpenAd": "yes", "AdDelay": "15", "Greeting": "hello", "Ids": { "_inter": ["a"] }, "List": [1, null] }""",
        "{}",
    ];

    static FuzzOutcome RemoteConfiguration(byte[] input)
    {
        Dictionary<string, string> read;
        try
        {
            read = RemoteConfigDocument.Parse(FileText(input));
        }
        catch (RemoteConfigException)
        {
            return FuzzOutcome.Refused;
        }
        // The game reads every value as any of its types, and the ad-unit ids as their record.
        foreach (var text in read.Values)
        {
            var value = new ConfigValue(text, ValueSource.RemoteValue);
            _ = (value.BooleanValue, value.DoubleValue, value.LongValue);
            AdUnitIdText(Encoding.UTF8.GetBytes(text));
        }
        // Served again as a document of texts, which reads as the same values.
        var written = Write(w =>
        {
            w.WriteStartObject();
            foreach (var (key, value) in read) w.WriteString(key, value);
            w.WriteEndObject();
        });
        var again = RemoteConfigDocument.Parse(written);
        if (!again.OrderBy(p => p.Key, StringComparer.Ordinal).SequenceEqual(read.OrderBy(p => p.Key, StringComparer.Ordinal)))
            throw new FuzzFault($"served again as {written}, read back other values");
        return FuzzOutcome.Read;
    }

    // ---- The ad-unit id text the remote configuration carries under "AdIds".

    static readonly string[] AdUnitIds =
    [
        """{"_inter": ["i1", "i2", "i3"], "_rewarded": ["r1", "r2", "r3", "r4"], "_banner": ["b1", "b2", "b3"], "_rectBanner": ["rb1", "rb2", "rb3"], "_appOpen": ["o1", "o2", "o3"], "_rewardInter": ["ri1", "ri2", "ri3"]}""",
        """{"_inter": ["only"], "_banner": null, "other": 5}""",
    ];

    static FuzzOutcome AdUnitIdText(byte[] input) => ReadBack<AdsUnitModel, FormatException>(input, AdsUnitModel.Parse, Json);

    static string Json(AdsUnitModel model) => Write(w =>
    {
        w.WriteStartObject();
        foreach (var (key, ids) in new[]
        {
            (nameof(model._inter), model._inter), (nameof(model._rewarded), model._rewarded), (nameof(model._banner), model._banner),
            (nameof(model._rectBanner), model._rectBanner), (nameof(model._appOpen), model._appOpen), (nameof(model._rewardInter), model._rewardInter),
        })
        {
            if (ids is null) continue;
            w.WriteStartArray(key);
            foreach (var id in ids) w.WriteStringValue(id);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    });

    // ---- The automation script (--script FILE).

    static string[] Scripts()
    {
        string[] own =
        [
            "wait 0.6\nexpect active Canvas>Title\nexpect inactive #Image[2]\nexpect value #Camera.OrthographicSize 3.6\nclick Terms\npress Canvas>Star\nrelease\n",
            "drag Star to Panel frames 4 # a comment\nrub Star over Panel times 2\nrub Star over Panel until inactive Star\nback\nshot a.png\n",
            "expect prefs FaceSpa 0\nexpect prefs TermsShown absent\nexpect errors 0\nexpect state StartGameScene\nexpect value #Image.Enabled true on Canvas>Star\n",
        ];
        var folder = ScriptsFolder();
        return folder is null ? own : [.. own, .. Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).Select(File.ReadAllText)];
    }

    static string? ScriptsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var scripts = Path.Combine(folder.FullName, "tests", "scripts");
            if (Directory.Exists(scripts)) return scripts;
        }
        return null;
    }

    static FuzzOutcome Script(byte[] input)
    {
        IReadOnlyList<ScriptLine> read;
        try
        {
            read = ScriptParser.Parse(FileText(input));
        }
        catch (ScriptParseException)
        {
            return FuzzOutcome.Refused;
        }
        // Written back one command a line, as a script writes them, it reads as the same commands.
        var written = string.Join('\n', read.Select(line => line.Command.ToString()));
        var again = ScriptParser.Parse(written);
        if (!again.Select(l => l.Command).SequenceEqual(read.Select(l => l.Command)))
            throw new FuzzFault($"written back as\n{written}\nit reads as\n{string.Join('\n', again.Select(l => l.Command))}");
        return FuzzOutcome.Read;
    }

    // ---- Shared.

    /// <summary>Reads a file's text; what is read is written out in full, read again and written again, the same.</summary>
    static FuzzOutcome ReadBack<T, TRefusal>(byte[] input, Func<string, T> parse, Func<T, string> write) where TRefusal : Exception
    {
        T read;
        try
        {
            read = parse(FileText(input));
        }
        catch (TRefusal)
        {
            return FuzzOutcome.Refused;
        }
        var written = write(read);
        var again = write(parse(written));
        if (again != written) throw new FuzzFault($"read and written as {written}, read back as {again}");
        return FuzzOutcome.Read;
    }

    static byte[][] Texts(params string[] texts) => [.. texts.Select(Encoding.UTF8.GetBytes)];

    /// <summary>The text of a file, decoded as the game's File.ReadAllText decodes it (a byte order mark picks the encoding).</summary>
    static string FileText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream)) write(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
