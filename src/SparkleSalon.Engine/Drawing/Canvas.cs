using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// Groups the UI elements below it (images, text) under one draw order. Positions below a canvas are in
/// world units like everything else; a screen-space canvas draws them through the reference camera.
/// </summary>
public sealed class Canvas : Component
{
    internal override bool Updates => false;

    internal override DrawRole Role => DrawRole.Canvas;

    [DesignerField] int sortingOrder;
    [DesignerField] CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpace;
    [DesignerField] bool outsideGamePicture;

    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    public CanvasRenderMode RenderMode { get => renderMode; set => renderMode = value; }

    /// <summary>
    /// Drawn by the device over the game rather than in the game's own picture (a phone's banner view): on
    /// screen, but never in a capture of the game's picture.
    /// </summary>
    public bool OutsideGamePicture { get => outsideGamePicture; set => outsideGamePicture = value; }
}
