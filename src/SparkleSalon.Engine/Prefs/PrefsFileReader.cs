using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SparkleSalon.Engine.Prefs;

/// <summary>
/// Reads a saved game's file: one JSON object of whole numbers by key, as UTF-8 (with or without a byte
/// order mark), UTF-16 or UTF-32, comments allowed. It reads every value it can and says what it cannot
/// use; a file it can read nothing from (not text, not JSON, no object) is refused with the reason.
/// </summary>
public static class PrefsFileReader
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's values and what else it holds.</summary>
    /// <exception cref="InvalidDataException">Nothing in the file can be read, and why.</exception>
    public static PrefsFileContent Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var notUsed = new List<string>();
        var reader = new Utf8JsonReader(AsUtf8(bytes), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Allow, AllowTrailingCommas = true });
        string? lastKey = null;
        try
        {
            if (!Next(ref reader, notUsed) || reader.TokenType != JsonTokenType.StartObject)
                throw new InvalidDataException("it holds no set of values, only " + (reader.TokenType == JsonTokenType.None ? "comments" : Describe(ref reader)));
            while (Next(ref reader, notUsed) && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                Next(ref reader, notUsed);
                if (WholeNumber(ref reader) is { } value)
                {
                    if (values.TryGetValue(key, out var earlier)) notUsed.Add($"'{Shown(key)}' given twice, first as {earlier}");
                    values[key] = value;
                }
                else
                {
                    notUsed.Add($"'{Shown(key)}' set to {Describe(ref reader)}");
                }
                lastKey = key;
            }
            // Whatever follows the object is not part of the saved game.
            if (Next(ref reader, notUsed)) notUsed.Add("more after the values");
        }
        // A file that breaks off (a disk that filled up, an editor's mistake) still gives the values before; so
        // does a name or text holding what is not a character (half a surrogate pair), which the reader can
        // only refuse when it is asked for the text.
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            if (values.Count == 0) throw new InvalidDataException($"it is not a set of values in JSON: {error.Message}");
            notUsed.Add($"damage after '{Shown(lastKey!)}' ({error.Message})");
        }
        return new PrefsFileContent(values, notUsed);
    }

    /// <summary>The next token that is not a comment; a comment is noted, since a save does not keep it.</summary>
    static bool Next(ref Utf8JsonReader reader, List<string> notUsed)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.Comment) return true;
            if (!notUsed.Contains("a comment")) notUsed.Add("a comment");
        }
        return false;
    }

    /// <summary>The value as the store keeps it: a whole number that fits (1.0 and 1e2 are whole numbers too).</summary>
    static int? WholeNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) return null;
        if (reader.TryGetInt32(out var value)) return value;
        if (reader.TryGetDecimal(out var number) && number == decimal.Truncate(number) && number is >= int.MinValue and <= int.MaxValue)
            return (int)number;
        return null;
    }

    /// <summary>The value at the reader in a few words; a list or an object is read past.</summary>
    static string Describe(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                reader.Skip();
                return "a set of values";
            case JsonTokenType.StartArray:
                reader.Skip();
                return "a list";
            case JsonTokenType.String:
                return $"the text \"{Shown(reader.GetString()!)}\"";
            case JsonTokenType.Number:
                return Encoding.UTF8.GetString(reader.ValueSpan) + ", not a whole number the game keeps";
            default:
                return reader.TokenType.ToString().ToLower(CultureInfo.InvariantCulture);
        }
    }

    static string Shown(string text) => text.Length > 24 ? text[..24] + "…" : text;

    /// <summary>The file's text as UTF-8, from whichever Unicode form it was saved in.</summary>
    static byte[] AsUtf8(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var (encoding, mark) = bytes switch
            {
                [0xEF, 0xBB, 0xBF, ..] => (StrictUtf8, 3),
                [0xFF, 0xFE, 0, 0, ..] => (new UTF32Encoding(false, false, true), 4),
                [0, 0, 0xFE, 0xFF, ..] => (new UTF32Encoding(true, false, true), 4),
                [0xFF, 0xFE, ..] => (new UnicodeEncoding(false, false, true), 2),
                [0xFE, 0xFF, ..] => (new UnicodeEncoding(true, false, true), 2),
                // Without a mark, JSON's first character is plain ASCII: its zero byte gives UTF-16 away.
                [0, not 0, ..] => (new UnicodeEncoding(true, false, true), 0),
                [not 0, 0, ..] => (new UnicodeEncoding(false, false, true), 0),
                _ => ((Encoding)StrictUtf8, 0),
            };
            var text = encoding.GetString(bytes[mark..]);
            return ReferenceEquals(encoding, StrictUtf8) ? bytes[mark..].ToArray() : Encoding.UTF8.GetBytes(text);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not text in UTF-8 or UTF-16");
        }
    }
}
