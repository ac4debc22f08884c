namespace SparkleSalon.Content.Art;

/// <summary>The part of a drawing's artboard a sprite shows, in artboard units.</summary>
public readonly record struct ViewBox(float X, float Y, float Width, float Height);
