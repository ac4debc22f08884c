using System.Numerics;

namespace SparkleSalon.Engine.Input;

/// <summary>One thing the pointer did, and where, in window pixels from the top left.</summary>
public readonly record struct PointerReport(PointerAction Action, Vector2 Position);
