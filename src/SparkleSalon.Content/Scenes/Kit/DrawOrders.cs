namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>The draw orders of the front end's layers, back to front.</summary>
public static class DrawOrders
{
    public const int Panel = 0;
    public const int Decoration = 5;
    public const int Dim = 40;
    public const int Dialog = 41;
    public const int AdPanel = 30000;
}
