/*
 * Reads drawings from the assembly's embedded resources, whose names are the caller's path with
 * "art/" in front; a missing drawing makes Read throw, so Exists can be asked first.
 */
using System.Reflection;

namespace SparkleSalon.Content.Art;

/// <summary>The SVG drawings shipped inside this assembly, by path under art/ ("ui/pill.svg").</summary>
public static class ArtLibrary
{
    static readonly Assembly Assembly = typeof(ArtLibrary).Assembly;

    public static bool Exists(string file) => Assembly.GetManifestResourceInfo("art/" + file) is not null;

    public static string Read(string file)
    {
        using var stream = Assembly.GetManifestResourceStream("art/" + file)
                           ?? throw new FileNotFoundException($"There is no drawing art/{file}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Cuts off the four characters of "art/", so a listed path fits Read as it is.
    /// </summary>
    public static IEnumerable<string> Files =>
        Assembly.GetManifestResourceNames().Where(n => n.StartsWith("art/", StringComparison.Ordinal)).Select(n => n[4..]);
}
