namespace SparkleSalon.Engine.Prefs;

/// <summary>
/// What a saved game's file holds: the values the store can keep, and in words whatever else it holds
/// (text where a number belongs, a comment, a key given twice, a damaged end), which a save would drop.
/// </summary>
public sealed record PrefsFileContent(IReadOnlyDictionary<string, int> Values, IReadOnlyList<string> NotUsed);
