using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Platform.Share;

/// <summary>
/// Sharing on the desktop: the intent is kept, and the file its stream names is opened with the system's
/// opener (through the app services, which open only files in the game's data folder).
/// </summary>
public sealed class DesktopShareSheet(IAppServices app, Log log) : IShareSheet
{
    public ShareIntent? LastIntent { get; private set; }

    public bool StartActivity(ShareIntent intent)
    {
        LastIntent = intent;
        log.Info($"Share: {intent.Action} {intent.Type} {intent.Stream} \"{intent.Text}\".");
        if (intent.Stream is not { } stream || !stream.StartsWith(ShareIntent.FileScheme, StringComparison.Ordinal))
        {
            log.Warning($"The share intent names no file to open ({intent.Stream ?? "no stream"}).");
            return false;
        }
        // The path follows the scheme as it is, not escaped, so it is taken as written rather than parsed as a URI.
        return app.OpenFile(stream[ShareIntent.FileScheme.Length..]);
    }
}
