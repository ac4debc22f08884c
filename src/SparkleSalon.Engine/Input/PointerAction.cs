namespace SparkleSalon.Engine.Input;

/// <summary>What the pointer did: went down, came up, or moved.</summary>
public enum PointerAction
{
    Down,
    Up,
    Move,
}
