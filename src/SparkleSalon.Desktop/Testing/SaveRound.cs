using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Desktop.Testing;

/// <summary>
/// The values the save loop writes in each round, worked out from the round alone so that a reader can
/// tell exactly what a store of round N must hold. The store keeps whole numbers only, so a float is kept
/// as its bits and a text as its length and one key per character; the text's length changes every round,
/// so the file grows and shrinks and keys come and go.
/// </summary>
public static class SaveRound
{
    public const string Prefix = "soak.";
    public const string RoundKey = Prefix + "round";
    public const int LongestText = 300;

    const string TextPrefix = Prefix + "text.";

    /// <summary>Every key and value of a store saved in this round; round 0 is a store never saved.</summary>
    public static SortedDictionary<string, int> Values(int round)
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (round <= 0) return values;
        var mix = Mix(round);
        values[RoundKey] = round;
        values[Prefix + "int.mixed"] = mix;
        values[Prefix + "int.negative"] = unchecked(-round * 7919);
        values[Prefix + "int.small"] = round % 1000;
        values[Prefix + "float.step"] = BitConverter.SingleToInt32Bits(round * 0.37f);
        values[Prefix + "float.wave"] = BitConverter.SingleToInt32Bits(MathF.Sin(round));
        var length = (int)((uint)mix % (LongestText + 1));
        values[TextPrefix + "length"] = length;
        for (var i = 0; i < length; i++) values[$"{TextPrefix}{i:000}"] = 'a' + (round + i) % 26;
        return values;
    }

    /// <summary>Puts this round's values into the store, dropping the keys of earlier rounds it no longer has.</summary>
    public static void Write(PrefsStore store, int round)
    {
        var values = Values(round);
        foreach (var key in store.Keys.Where(k => k.StartsWith(Prefix, StringComparison.Ordinal) && !values.ContainsKey(k)).ToArray())
            store.DeleteKey(key);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>The round a store holds, or nothing when it holds anything but exactly one round's values.</summary>
    public static int? RoundOf(PrefsStore store, out string? problem)
    {
        var round = store.GetInt(RoundKey);
        var expected = Values(round);
        var actual = store.Keys.Where(k => k.StartsWith(Prefix, StringComparison.Ordinal)).ToDictionary(k => k, store.GetInt);
        problem = Difference(expected, actual, round);
        return problem is null ? round : null;
    }

    static string? Difference(SortedDictionary<string, int> expected, Dictionary<string, int> actual, int round)
    {
        foreach (var (key, value) in expected)
        {
            if (!actual.TryGetValue(key, out var held)) return $"round {round}: '{key}' is missing";
            if (held != value) return $"round {round}: '{key}' is {held}, not {value}";
        }
        var extra = actual.Keys.FirstOrDefault(k => !expected.ContainsKey(k));
        return extra is null ? null : $"round {round}: '{extra}' should not be there";
    }

    static int Mix(int round)
    {
        var x = (uint)round * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        return (int)(x ^ (x >> 13));
    }
}
