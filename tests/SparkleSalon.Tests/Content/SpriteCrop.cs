using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;

namespace SparkleSalon.Tests.Content;

/// <summary>
/// Whether a sprite's art is cut by its crop: opaque pixels in the outermost row or column of the picture
/// mean the drawing goes on past the edge and is shown sliced off there.
/// </summary>
public static class SpriteCrop
{
    /// <summary>Alpha from which a pixel counts as drawn; the faint fringe of smoothing below it does not show a cut.</summary>
    public const byte Opaque = 64;

    /// <summary>The edges of the whole picture (transparent borders a trimmed picture dropped included) that opaque pixels touch.</summary>
    public static SpriteEdges Touched(Raster picture, byte opaque = Opaque)
    {
        var edges = SpriteEdges.None;
        for (var y = 0; y < picture.Height; y++)
        {
            var row = y * picture.Width * 4;
            var top = picture.OffsetY + y == 0;
            var bottom = picture.OffsetY + y == picture.FullHeight - 1;
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.Pixels[row + x * 4 + 3] < opaque) continue;
                var fullX = picture.OffsetX + x;
                if (fullX == 0) edges |= SpriteEdges.Left;
                if (fullX == picture.FullWidth - 1) edges |= SpriteEdges.Right;
                if (top) edges |= SpriteEdges.Top;
                if (bottom) edges |= SpriteEdges.Bottom;
            }
        }
        return edges;
    }

    /// <summary>The catalogue sprite rasterized at its size in the 1280×720 layout, as the art pipeline draws it.</summary>
    public static Raster Draw(SpriteEntry entry) =>
        SvgRasterizer.Rasterize(entry.Palette.Apply(ArtLibrary.Read(entry.File)), entry.ViewBox,
            Math.Max(1, (int)MathF.Round(entry.Width)), Math.Max(1, (int)MathF.Round(entry.Height)));

    /// <summary>The edges of the catalogue sprite's crop its art touches.</summary>
    public static SpriteEdges Touched(SpriteEntry entry) => Touched(Draw(entry));
}
