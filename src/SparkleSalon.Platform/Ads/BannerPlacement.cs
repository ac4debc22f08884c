using System.Numerics;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Platform.Ads;

/// <summary>Where a banner of a size goes on the 1280×720 layout, for presenters to share.</summary>
public static class BannerPlacement
{
    /// <summary>The banner's width in reference pixels: the screen's for a full-width size.</summary>
    public static float Width(AdSize size) => size.Width == AdSize.FullWidth ? ScreenView.ReferenceWidth : size.Width;

    /// <summary>The centre of a banner of that size (reference pixels) in the world units of a screen-space canvas.</summary>
    public static Vector2 Centre(float width, float height, AdPosition position)
    {
        var (halfW, halfH) = (ScreenView.ReferenceWidth / 2f, ScreenView.ReferenceHeight / 2f);
        var x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => -halfW + width / 2f,
            AdPosition.TopRight or AdPosition.BottomRight => halfW - width / 2f,
            _ => 0f,
        };
        var y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => halfH - height / 2f,
            AdPosition.Center => 0f,
            _ => -halfH + height / 2f,
        };
        return new Vector2(x, y) / Sprite.DefaultPixelsPerUnit;
    }
}
