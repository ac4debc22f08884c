namespace SparkleSalon.Engine.Drawing;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the screen at the reference layout, whatever the camera does.</summary>
    ScreenSpace,

    /// <summary>Drawn through the main camera like sprites, so it moves and zooms with it.</summary>
    WorldSpace,
}
