using System.Text.Json;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Ads;

/// <summary>
/// The ad-unit ids of every format, most preferred first, as the id text holds them:
/// {"_inter": [ids], "_rewarded": [ids], "_banner": [ids], "_rectBanner": [ids], "_appOpen": [ids], "_rewardInter": [ids]}.
/// A key that is absent (or null) leaves its array empty; no other key is looked at.
/// </summary>
public sealed class AdsUnitModel
{
    public string[]? _inter;
    public string[]? _rewarded;
    public string[]? _banner;
    public string[]? _rectBanner;
    public string[]? _appOpen;
    public string[]? _rewardInter;

    /// <summary>Reads an id text; one that is not a JSON object, or holds anything but texts in these arrays, throws <see cref="FormatException"/> saying why.</summary>
    public static AdsUnitModel Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException error)
        {
            throw new FormatException("the id text is not JSON: " + error.Message, error);
        }
        using (document)
        {
            var root = document.RootElement;
            if (JsonTexts.Problem(root) is { } problem) throw new FormatException($"the id text holds broken text ({problem})");
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException($"the id text is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object");
            return new AdsUnitModel
            {
                _inter = Ids(root, nameof(_inter)),
                _rewarded = Ids(root, nameof(_rewarded)),
                _banner = Ids(root, nameof(_banner)),
                _rectBanner = Ids(root, nameof(_rectBanner)),
                _appOpen = Ids(root, nameof(_appOpen)),
                _rewardInter = Ids(root, nameof(_rewardInter)),
            };
        }
    }

    static string[]? Ids(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"\"{key}\" is a JSON {value.ValueKind.ToString().ToLowerInvariant()}, not an array of ids");
        var ids = new List<string>();
        foreach (var id in value.EnumerateArray())
        {
            if (id.ValueKind != JsonValueKind.String)
                throw new FormatException($"\"{key}\" holds a JSON {id.ValueKind.ToString().ToLowerInvariant()} where an id text belongs");
            ids.Add(id.GetString()!);
        }
        return [.. ids];
    }
}
