/*
 * Reads the logo once, then draws and writes one PNG per size, replacing any already there; a
 * wrong number of arguments ends it with exit code 2.
 */
using SparkleSalon.Icons;

// Usage: SparkleSalon.Icons LOGO.svg THEME-FOLDER; writes THEME-FOLDER/NxN/apps/sparkle-salon.png at each size.
if (args is not [var logo, var theme])
{
    Console.Error.WriteLine("usage: SparkleSalon.Icons LOGO.svg THEME-FOLDER");
    return 2;
}
var svg = File.ReadAllText(logo);
foreach (var size in AppIcon.Sizes)
{
    var folder = Path.Combine(theme, $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "sparkle-salon.png"), AppIcon.Png(svg, size));
}
return 0;
