/*
 * Decides how much spare box width TextLayout.Build leaves before each line.
 */
namespace SparkleSalon.Engine.Drawing;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
