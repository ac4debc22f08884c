using System.Text.Json;

namespace SparkleSalon.Platform.Analytics;

/// <summary>One event as written: when, which, and its arguments (texts and flags).</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, string Name, IReadOnlyDictionary<string, JsonElement> Args)
{
    public const string ScreenVisit = "screen_visit";
    public const string LevelComplete = "level_complete";
    public const string LevelQuit = "level_quit";
    public const string AdComplete = "ad_complete";
    public const string PostAdAction = "post_ad_action";

    /// <summary>An argument as text ("true" for a flag that is set), or nothing when the event has none of that name.</summary>
    public string? Arg(string name) =>
        Args.TryGetValue(name, out var value) ? value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText() : null;
}
