namespace SparkleSalon.Engine.Copying;

/// <summary>
/// Marks a plain class held in designer fields (a link's details, a grid entry) as data that a copy
/// duplicates field by field, remapping the references inside it, instead of sharing it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DesignerDataAttribute : Attribute;
