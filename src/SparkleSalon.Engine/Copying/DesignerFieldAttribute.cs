namespace SparkleSalon.Engine.Copying;

/// <summary>Marks a non-public field as designer data, so that copies of its object carry it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DesignerFieldAttribute : Attribute;
