using System.Numerics;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// How the 16:9 game area of the 1280×720 reference layout sits in a window of any size: scaled to fit
/// and centred, with bars on the sides or at the top and bottom (letterboxing).
/// </summary>
public readonly record struct ScreenView(int WindowWidth, int WindowHeight)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly ScreenView Reference = new(1280, 720);

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => MathF.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);

    /// <summary>The game area in window pixels: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) GameArea
    {
        get
        {
            var width = ReferenceWidth * Scale;
            var height = ReferenceHeight * Scale;
            return ((WindowWidth - width) / 2f, (WindowHeight - height) / 2f, width, height);
        }
    }

    /// <summary>The whole window pixels inside the game area: the game's own picture, with no bar's edge in it.</summary>
    public (int X, int Y, int Width, int Height) GamePixels
    {
        get
        {
            var (x, y, width, height) = GameArea;
            var (left, top) = ((int)MathF.Ceiling(x - 0.001f), (int)MathF.Ceiling(y - 0.001f));
            var (right, bottom) = ((int)MathF.Floor(x + width + 0.001f), (int)MathF.Floor(y + height + 0.001f));
            return (left, top, Math.Max(1, right - left), Math.Max(1, bottom - top));
        }
    }

    public Vector2 WindowToReference(Vector2 window)
    {
        var (x, y, _, _) = GameArea;
        return new Vector2((window.X - x) / Scale, (window.Y - y) / Scale);
    }

    public Vector2 ReferenceToWindow(Vector2 reference)
    {
        var (x, y, _, _) = GameArea;
        return new Vector2(x + reference.X * Scale, y + reference.Y * Scale);
    }

    public bool IsInGameArea(Vector2 window)
    {
        var r = WindowToReference(window);
        return r.X >= 0 && r.Y >= 0 && r.X <= ReferenceWidth && r.Y <= ReferenceHeight;
    }
}
