using System.Text;

namespace SparkleSalon.Tests.Install;

/// <summary>The keys of a .desktop file's [Desktop Entry] group, and its Exec line taken apart as a launcher does.</summary>
sealed class DesktopEntry(IReadOnlyDictionary<string, string> keys)
{
    public static DesktopEntry Read(string file)
    {
        var keys = new Dictionary<string, string>();
        string? group = null;
        foreach (var line in File.ReadAllLines(file))
        {
            if (line.StartsWith('[')) group = line;
            else if (group == "[Desktop Entry]" && line.IndexOf('=') is > 0 and var equals)
                keys[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }
        return new DesktopEntry(keys);
    }

    public string this[string key] => keys.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"The entry has no {key}.");

    /// <summary>
    /// The program and arguments of Exec: the value's escapes undone (\\ is one backslash), then split at
    /// spaces outside double quotes, where \", \`, \$ and \\ stand for themselves; %% is one percent.
    /// </summary>
    public IReadOnlyList<string> Command()
    {
        var value = this["Exec"].Replace(@"\\", "\\", StringComparison.Ordinal);
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false, started = false;
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (quoted && c == '\\' && i + 1 < value.Length) word.Append(value[++i]);
            else if (c == '"') (quoted, started) = (!quoted, true);
            else if (c == '%' && i + 1 < value.Length && value[i + 1] == '%') word.Append(value[++i]);
            else if (c == ' ' && !quoted)
            {
                if (started) words.Add(word.ToString());
                (word, started) = (new StringBuilder(), false);
            }
            else (_, started) = (word.Append(c), true);
        }
        if (started) words.Add(word.ToString());
        return words;
    }
}
