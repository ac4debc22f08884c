using System.Text.Json;

namespace SparkleSalon.Platform;

/// <summary>
/// The JSON reader takes an escape of half a surrogate pair ("\ud800"), or bytes that are not UTF-8 inside
/// a text, as valid JSON, but cannot make a string of them and throws when one is asked for, wherever that
/// happens (a key looked up, a value read). A reader of a file from outside asks here once, before it
/// reads anything, so that such a document is refused with a reason like any other bad one.
/// </summary>
public static class JsonTexts
{
    /// <summary>Nothing when every key and text of the element makes a string; else why not.</summary>
    public static string? Problem(JsonElement element)
    {
        try
        {
            Visit(element);
            return null;
        }
        catch (InvalidOperationException error)
        {
            return error.Message;
        }
    }

    static void Visit(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    Visit(property.Value);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Visit(item);
                break;
            case JsonValueKind.String:
                _ = element.GetString();
                break;
        }
    }
}
