namespace SparkleSalon.Engine.Drawing;

/// <summary>A rectangle of whole pixels in a picture: its left, its top row, its width and its height.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Fits(int width, int height) => X >= 0 && Y >= 0 && Width > 0 && Height > 0 && X + Width <= width && Y + Height <= height;
}
