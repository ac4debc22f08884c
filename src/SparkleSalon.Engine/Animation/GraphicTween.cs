using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// A tween of the graphic on its own object: the first image, sprite renderer or text label there. Without
/// one it has nothing to move and reads as the default value.
/// </summary>
public abstract class GraphicTween<T>(T from, T to) : ValueTween<T>(from, to) where T : struct
{
    IGraphic? graphic;

    /// <summary>The graphic the tween drives, looked up once and again if it was destroyed.</summary>
    protected IGraphic? Graphic
    {
        get
        {
            if (graphic is null or Component { IsDestroyed: true }) graphic = Owner.GetComponent<IGraphic>();
            return graphic;
        }
    }
}
