namespace SparkleSalon.Engine.App;

/// <summary>
/// Which addresses and files the game may hand to the system's opener. Only web and mail addresses made of
/// plain URL characters pass, so nothing reaches the opener that a shell or the opener itself could take
/// for something else; only existing files inside the game's own data folder may be opened.
/// </summary>
public static class LinkPolicy
{
    static readonly string[] Schemes = ["http", "https", "mailto"];

    public static bool IsOpenableUrl(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "the address is empty";
            return false;
        }
        foreach (var ch in url)
        {
            if (!IsUrlCharacter(ch))
            {
                reason = $"the address contains '{(char.IsControl(ch) || char.IsWhiteSpace(ch) ? $"\\u{(int)ch:x4}" : ch)}'";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "the address is not a complete URL";
            return false;
        }
        if (!Schemes.Contains(uri.Scheme))
        {
            reason = $"the scheme '{uri.Scheme}' is not opened";
            return false;
        }
        if (uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host))
        {
            reason = "the address names no host";
            return false;
        }
        return true;
    }

    /// <summary>The full path of a file inside the data folder that exists, or nothing.</summary>
    public static string? GameFile(string? path, string dataFolder, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(path))
        {
            reason = "no file was named";
            return null;
        }
        var full = Path.GetFullPath(path);
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(folder, StringComparison.Ordinal))
        {
            reason = "the file is outside the game's data folder";
            return null;
        }
        if (!File.Exists(full))
        {
            reason = "the file does not exist";
            return null;
        }
        return full;
    }

    // RFC 3986's unreserved and reserved characters and the percent sign; no spaces, quotes or backticks.
    static bool IsUrlCharacter(char ch) =>
        ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9'
            or '-' or '.' or '_' or '~' or ':' or '/' or '?' or '#' or '[' or ']' or '@'
            or '!' or '$' or '&' or '(' or ')' or '*' or '+' or ',' or ';' or '=' or '%';
}
