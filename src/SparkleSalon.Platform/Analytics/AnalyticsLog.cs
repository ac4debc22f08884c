using System.Text;
using System.Text.Json;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Platform.Analytics;

/// <summary>
/// The stand-in analytics service: each event becomes one JSON object on a line of its own, with its time
/// and arguments, appended to a file (the data folder's "analytics.jsonl") and kept in memory. The file is
/// opened once, at the first event, as the game's own (a link planted in its place is replaced, never written
/// through), and each line is flushed as it is written. A file that cannot be written costs the event's line,
/// never the game.
/// </summary>
public sealed class AnalyticsLog(string? file, TimeProvider time, Log log) : IAnalytics, IDisposable
{
    readonly Lock gate = new();
    readonly List<AnalyticsEvent> events = [];
    FileStream? stream;
    bool warned;

    public string? File { get; } = file;

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (gate) return [.. events];
        }
    }

    public void ScreenVisit(string screenName) => Write(AnalyticsEvent.ScreenVisit, ("screen_name", screenName));

    public void LevelComplete(string levelName) => Write(AnalyticsEvent.LevelComplete, ("level_name", levelName));

    public void LevelQuit(string levelName) => Write(AnalyticsEvent.LevelQuit, ("level_name", levelName));

    public void AdComplete(bool rewarded, string? network = null, string? placement = null) =>
        Write(AnalyticsEvent.AdComplete, ("rewarded", rewarded), ("network", network), ("placement", placement));

    public void PostAdAction(bool rewarded, string? network = null, string? placement = null) =>
        Write(AnalyticsEvent.PostAdAction, ("rewarded", rewarded), ("network", network), ("placement", placement));

    /// <summary>Every event of a file, in order; lines that are not events are skipped.</summary>
    public static IReadOnlyList<AnalyticsEvent> Read(string path)
    {
        var read = new List<AnalyticsEvent>();
        foreach (var line in System.IO.File.ReadLines(path))
        {
            try
            {
                if (Parse(line) is { } analyticsEvent) read.Add(analyticsEvent);
            }
            catch (JsonException)
            {
            }
        }
        return read;
    }

    static AnalyticsEvent? Parse(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("time", out var when) || !when.TryGetDateTimeOffset(out var at)
            || !root.TryGetProperty("event", out var name) || name.ValueKind != JsonValueKind.String)
            return null;
        var args = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (root.TryGetProperty("args", out var given) && given.ValueKind == JsonValueKind.Object)
            foreach (var arg in given.EnumerateObject()) args[arg.Name] = arg.Value.Clone();
        return new AnalyticsEvent(at, name.GetString()!, args);
    }

    void Write(string name, params (string Name, object? Value)[] args)
    {
        var at = time.GetUtcNow();
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", at);
            json.WriteString("event", name);
            json.WriteStartObject("args");
            foreach (var (argName, value) in args)
            {
                if (value is bool flag) json.WriteBoolean(argName, flag);
                else if (value is string text) json.WriteString(argName, text);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray());

        lock (gate)
        {
            events.Add(Parse(line)!);
            if (File is null) return;
            try
            {
                stream ??= OwnFile.OpenToAppend(File, log);
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
                stream.Flush();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (warned) return;
                warned = true;
                log.Warning($"Analytics could not be written to {File}: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
