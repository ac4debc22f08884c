using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Platform.Gallery;

/// <summary>Turns a stored picture (PNG or JPEG) back into a texture the game can show.</summary>
public interface IPictureReader
{
    /// <summary>
    /// The picture made small enough to fit <paramref name="fitWidth"/> × <paramref name="fitHeight"/>
    /// (never larger than it is). A file that is no picture, is cut short, or is far larger than any screen
    /// throws <see cref="InvalidDataException"/> saying which.
    /// </summary>
    Texture Read(byte[] encoded, int fitWidth, int fitHeight);
}
