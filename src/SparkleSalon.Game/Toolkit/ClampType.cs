/*
 * Picks the axes that UIDragObject clamps; any value other than X or Y clamps both.
 */
namespace SparkleSalon.Game.Toolkit;

public enum ClampType
{
    X = 0,
    Y = 1,
    XY = 2,
}
