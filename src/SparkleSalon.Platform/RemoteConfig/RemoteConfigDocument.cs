using System.Text.Json;

namespace SparkleSalon.Platform.RemoteConfig;

/// <summary>
/// Reads a remote configuration document: one JSON object of keys and values. A text value is taken as it
/// is; any other value (a number, true or false, an object) as its JSON text.
/// </summary>
public static class RemoteConfigDocument
{
    public static Dictionary<string, string> Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (JsonTexts.Problem(document.RootElement) is { } problem)
                throw new RemoteConfigException($"the configuration holds broken text ({problem})", FetchFailureReason.Error);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigException($"the configuration is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object", FetchFailureReason.Error);
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            return values;
        }
        catch (JsonException error)
        {
            throw new RemoteConfigException($"the configuration is not JSON: {error.Message}", FetchFailureReason.Error, error);
        }
    }
}
