/*
 * Selects the picture encoding when a captured frame is encoded.
 */
namespace SparkleSalon.Engine.Drawing;

public enum ImageFormat
{
    Png,
    Jpeg,
}
