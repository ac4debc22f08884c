namespace SparkleSalon.Game.Spa;

/// <summary>
/// The panel a tool works for, found up the scene tree from the tool's own object: each copy of a panel
/// drives its own tools, and the walk up allocates nothing.
/// </summary>
static class ToolPanel
{
    public static T Of<T>(Component tool) where T : Component =>
        tool.Owner.GetComponentInParent<T>() ?? throw new InvalidOperationException($"'{tool.Owner.Path}' is not on a {typeof(T).Name}.");
}
