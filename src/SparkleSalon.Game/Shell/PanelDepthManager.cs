namespace SparkleSalon.Game.Shell;

/// <summary>Lifts (or lowers) every sprite and canvas of a panel in draw order once, when it starts.</summary>
public sealed class PanelDepthManager : Component
{
    public int SpriteRenderer_Depth_Offset;
    public int Canvas_Depth_Offset;
    public bool inHundreds;

    protected override void Start()
    {
        if (inHundreds)
        {
            SpriteRenderer_Depth_Offset *= 100;
            Canvas_Depth_Offset *= 100;
        }
        foreach (var renderer in Owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingOrder += SpriteRenderer_Depth_Offset;
        foreach (var canvas in Owner.GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.SortingOrder += Canvas_Depth_Offset;
    }
}
