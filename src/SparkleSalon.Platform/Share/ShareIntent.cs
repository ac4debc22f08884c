namespace SparkleSalon.Platform.Share;

/// <summary>
/// Android's send intent as data: the action, the MIME type and the extras (the stream as a "file://" URI
/// and the text that goes with it).
/// </summary>
public sealed record ShareIntent(string Action, string Type, IReadOnlyDictionary<string, string> Extras)
{
    public const string ActionSend = "android.intent.action.SEND";
    public const string ExtraStream = "android.intent.extra.STREAM";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string FileScheme = "file://";

    public string? Stream => Extras.GetValueOrDefault(ExtraStream);

    public string? Text => Extras.GetValueOrDefault(ExtraText);

    /// <summary>A send intent for the file at <paramref name="fullPath"/> with a text.</summary>
    public static ShareIntent SendFile(string fullPath, string text, string type) => new(ActionSend, type, new Dictionary<string, string>
    {
        [ExtraStream] = FileScheme + fullPath,
        [ExtraText] = text,
    });
}
