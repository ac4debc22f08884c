/*
 * Turns a choice name or a JSON text into the immutable record the ads network consults:
 * initialization reads the delay and adapters, and a load asks For how its id behaves. Parse
 * starts from the built-in values and hands each section it meets to a reader for that shape. The
 * readers pass down a dotted path such as units.inter-3.delay, so an error names the place it came
 * from. Faults in the content surface as FormatException, while errors from opening a file pass
 * through FromChoice unchanged.
 */
using System.Globalization;
using System.Text.Json;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// How the stand-in network behaves: each ad-unit id's behaviour (unknown ids get the default), how long
/// initialization takes and which mediation adapters it reports. Read from a JSON document such as
/// <code>
/// {
///   "initDelay": 0.25,
///   "adapters": { "HouseAds": "ready", "SalonMediation": "notReady" },
///   "default": { "outcome": "fill", "delay": [0.1, 0.5] },
///   "units": {
///     "inter-1": { "outcome": "error", "delay": 0.3 },
///     "inter-2": { "outcome": "noFill" },
///     "inter-3": { "outcome": { "fill": 3, "noFill": 1 }, "delay": [0.2, 1.5] },
///     "open-1": { "outcome": "neverAnswers" }
///   }
/// }
/// </code>
/// Every key is optional; a delay is seconds, or the least and the most of a range.
/// </summary>
public sealed record AdsNetworkSettings
{
    /// <summary>
    /// FromChoice matches these two exactly, case included. "Fill" is taken as a file path, and a
    /// file really called fill needs a longer path such as ./fill.
    /// </summary>
    public const string FillChoice = "fill";
    public const string NoneChoice = "none";

    /// <summary>
    /// Must stay above Fill and None. Static initializers run in textual order, and building those
    /// two reads this field, so placed below them it would still be null and their Adapters would
    /// be null too.
    /// </summary>
    static readonly IReadOnlyDictionary<string, AdapterState> HouseAdapters =
        new Dictionary<string, AdapterState> { ["HouseAds"] = AdapterState.Ready, ["SalonMediation"] = AdapterState.Ready };

    /// <summary>What an id without a behaviour of its own does.</summary>
    public AdUnitBehaviour Default { get; init; } = AdUnitBehaviour.Always(AdOutcome.Fill, 0.1f, 0.5f);

    public IReadOnlyDictionary<string, AdUnitBehaviour> Units { get; init; } = new Dictionary<string, AdUnitBehaviour>();

    /// <summary>Seconds from the initialize call to its completion callback.</summary>
    public float InitializationDelay { get; init; } = 0.25f;

    /// <summary>The adapters initialization reports, in order.</summary>
    public IReadOnlyDictionary<string, AdapterState> Adapters { get; init; } = HouseAdapters;

    /// <summary>Every id fills within half a second.</summary>
    public static AdsNetworkSettings Fill { get; } = new();

    /// <summary>No id ever fills: each load fails with no fill after a short delay.</summary>
    public static AdsNetworkSettings None { get; } = new() { Default = AdUnitBehaviour.Always(AdOutcome.NoFill, 0.1f, 0.5f) };

    /// <summary>
    /// A unit's behaviour replaces Default as a whole; the two are not merged. The match is
    /// case-sensitive.
    /// </summary>
    public AdUnitBehaviour For(string adUnitId) => Units.GetValueOrDefault(adUnitId) ?? Default;

    /// <summary>"fill", "none", or the path of a behaviour file; a bad file throws with the reason.</summary>
    public static AdsNetworkSettings FromChoice(string choice) => choice switch
    {
        FillChoice => Fill,
        NoneChoice => None,
        _ => Parse(File.ReadAllText(choice)),
    };

    /// <summary>Reads a behaviour document; anything it does not understand throws <see cref="FormatException"/>.</summary>
    public static AdsNetworkSettings Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException error)
        {
            throw new FormatException($"the behaviour file is not JSON ({error.Message})", error);
        }
        // The elements read below are views into the document, so everything kept must be turned
        // into strings, numbers or records before it is disposed.
        using (document)
        {
            var root = document.RootElement;
            // Comes before any name or string is taken out, so a reported problem ends the read as
            // a FormatException.
            if (JsonTexts.Problem(root) is { } problem) throw new FormatException($"the behaviour file holds broken text ({problem})");
            Expect(root, JsonValueKind.Object, "the document");
            var settings = new AdsNetworkSettings();
            foreach (var property in root.EnumerateObject())
            {
                // Each step copies the settings with one member replaced, so a key left out keeps
                // its built-in value and {} gives the same values as Fill. When a key is repeated
                // the last one wins entirely: a second "units" discards the first.
                settings = property.Name switch
                {
                    "initDelay" => settings with { InitializationDelay = Seconds(property.Value, "initDelay") },
                    "adapters" => settings with { Adapters = ReadAdapters(property.Value) },
                    "default" => settings with { Default = ReadBehaviour(property.Value, "default") },
                    "units" => settings with { Units = ReadUnits(property.Value) },
                    _ => throw new FormatException($"'{property.Name}' is not a setting (initDelay, adapters, default, units)"),
                };
            }
            return settings;
        }
    }

    /// <summary>
    /// The result replaces the house adapters instead of adding to them, so "adapters": {} reports
    /// none.
    /// </summary>
    static Dictionary<string, AdapterState> ReadAdapters(JsonElement element)
    {
        Expect(element, JsonValueKind.Object, "adapters");
        var adapters = new Dictionary<string, AdapterState>();
        foreach (var adapter in element.EnumerateObject())
        {
            // The kind is tested first because GetString throws InvalidOperationException on a
            // number or an object.
            adapters[adapter.Name] = adapter.Value.ValueKind == JsonValueKind.String ? adapter.Value.GetString() switch
            {
                "ready" => AdapterState.Ready,
                "notReady" => AdapterState.NotReady,
                var other => throw new FormatException($"adapters.{adapter.Name} is '{other}', not ready or notReady"),
            } : throw new FormatException($"adapters.{adapter.Name} must be \"ready\" or \"notReady\"");
        }
        return adapters;
    }

    static Dictionary<string, AdUnitBehaviour> ReadUnits(JsonElement element)
    {
        Expect(element, JsonValueKind.Object, "units");
        var units = new Dictionary<string, AdUnitBehaviour>(StringComparer.Ordinal);
        foreach (var unit in element.EnumerateObject())
            units[unit.Name] = ReadBehaviour(unit.Value, $"units.{unit.Name}");
        return units;
    }

    static AdUnitBehaviour ReadBehaviour(JsonElement element, string where)
    {
        Expect(element, JsonValueKind.Object, where);
        // These stand in for missing keys and do not come from the document's "default" section.
        // With a default delay of [0.1, 0.5], a unit of { "outcome": "noFill" } still answers
        // after 0.25 seconds.
        IReadOnlyList<(AdOutcome, double)> outcomes = [(AdOutcome.Fill, 1)];
        var (min, max) = (0.25f, 0.25f);
        foreach (var property in element.EnumerateObject())
        {
            switch (property.Name)
            {
                case "outcome":
                    outcomes = ReadOutcomes(property.Value, $"{where}.outcome");
                    break;
                case "delay":
                    (min, max) = ReadDelay(property.Value, $"{where}.delay");
                    break;
                default:
                    throw new FormatException($"{where}.{property.Name} is not a setting (outcome, delay)");
            }
        }
        // Rules that span several values are left to the constructor: an empty outcome object,
        // weights that sum to 0, or a delay of [1.5, 0.2] gets this far and is refused here, with
        // the path added.
        try
        {
            return new AdUnitBehaviour(outcomes, min, max);
        }
        catch (ArgumentException error)
        {
            throw new FormatException($"{where}: {error.Message}", error);
        }
    }

    /// <summary>
    /// Weights are relative: { "fill": 3, "noFill": 1 } fills about three loads in four. A repeated
    /// name is kept as a second entry, so its weights add up, unlike other repeated keys, where the
    /// last wins.
    /// </summary>
    static IReadOnlyList<(AdOutcome, double)> ReadOutcomes(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.String) return [(Outcome(element.GetString()!, where), 1)];
        Expect(element, JsonValueKind.Object, where);
        var outcomes = new List<(AdOutcome, double)>();
        foreach (var weighted in element.EnumerateObject())
        {
            if (weighted.Value.ValueKind != JsonValueKind.Number || !weighted.Value.TryGetDouble(out var weight) || weight < 0)
                throw new FormatException($"{where}.{weighted.Name} must be a weight of 0 or more");
            outcomes.Add((Outcome(weighted.Name, where), weight));
        }
        return outcomes;
    }

    static AdOutcome Outcome(string name, string where) => name switch
    {
        "fill" => AdOutcome.Fill,
        "noFill" => AdOutcome.NoFill,
        "error" => AdOutcome.Error,
        "neverAnswers" => AdOutcome.NeverAnswers,
        _ => throw new FormatException($"{where}: '{name}' is not an outcome (fill, noFill, error, neverAnswers)"),
    };

    /// <summary>
    /// A single number becomes both ends of the range, so 0.3 gives (0.3, 0.3). The order of a pair
    /// is not checked here.
    /// </summary>
    static (float Min, float Max) ReadDelay(JsonElement element, string where)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            var seconds = Seconds(element, where);
            return (seconds, seconds);
        }
        if (element.ValueKind == JsonValueKind.Array && element.GetArrayLength() == 2)
            return (Seconds(element[0], where), Seconds(element[1], where));
        throw new FormatException($"{where} must be seconds or [least, most]");
    }

    static float Seconds(JsonElement element, string where)
    {
        // TryGetSingle throws on anything but a number, hence the kind test before it. Zero
        // passes; a value too large for a float, such as 1e39, is refused.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var seconds) && seconds >= 0 && float.IsFinite(seconds))
            return seconds;
        throw new FormatException($"{where} must be a number of seconds, 0 or more (not {element.GetRawText()})");
    }

    /// <summary>
    /// Guards the enumerations, which throw InvalidOperationException on the wrong kind. An array
    /// under units reads "units must be a JSON object, not array".
    /// </summary>
    static void Expect(JsonElement element, JsonValueKind kind, string where)
    {
        if (element.ValueKind != kind)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"{where} must be a JSON {kind.ToString().ToLowerInvariant()}, not {element.ValueKind.ToString().ToLowerInvariant()}"));
    }
}
