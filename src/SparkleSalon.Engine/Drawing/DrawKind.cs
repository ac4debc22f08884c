/*
 * Tells which kind of component a draw item came from.
 */
namespace SparkleSalon.Engine.Drawing;

public enum DrawKind
{
    Sprite,
    Image,
    Text,
}
