using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Platform.Gallery;

/// <summary>
/// The phone's gallery screenshot plug-in: the screen captured at the end of the frame, handed to every
/// subscriber, then stored in an album and added to the gallery.
/// </summary>
public interface IScreenshotGallery
{
    /// <summary>Raised with each capture before it is stored; the picture belongs to the subscribers (free it when done).</summary>
    event Action<Texture>? ScreenshotTaken;

    /// <summary>
    /// Captures <paramref name="area"/> of the screen (all zero: the whole screen) once the current frame is
    /// drawn, so that what the game changed just before is in the picture. A <paramref name="fileType"/> of
    /// "png" is stored as PNG, anything else as JPEG.
    /// </summary>
    void SaveScreenshot(string fileName, string albumName, string fileType, PixelRect area);
}
