using Microsoft.Xna.Framework.Graphics;
using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Drawing;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The pad's pointer drawn over everything else in the window, the last thing of a frame: its own picture,
/// sized to the picture's scale, with its tip on the point that presses. It is not part of the game's
/// picture (a cover or a photo never shows it).
/// </summary>
public sealed class CursorOverlay(GraphicsDevice device) : IDisposable
{
    const string File = "ui/pad-pointer.svg";

    /// <summary>Picture pixels across, and where in its 64-unit drawing its tip is.</summary>
    const float Size = 60f, ArtUnits = 64f, TipX = 6f, TipY = 5f;

    Texture2D? texture;
    float drawnScale;

    /// <summary>Whether it is drawn, and where its tip is, in window pixels.</summary>
    public bool Visible { get; set; }

    public System.Numerics.Vector2 Position { get; set; }

    /// <summary>Held down: drawn a little smaller about its tip, as a finger presses.</summary>
    public bool Pressed { get; set; }

    const float PressedSize = 0.85f;

    public void Draw(SpriteBatch batch, ScreenView view)
    {
        if (!Visible) return;
        var picture = TextureFor(view.Scale);
        var size = Pressed ? PressedSize : 1f;
        var units = picture.Width / ArtUnits * size;
        var at = new XnaVector2(MathF.Round(Position.X - TipX * units), MathF.Round(Position.Y - TipY * units));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
        batch.Draw(picture, at, null, XnaColor.White, 0f, XnaVector2.Zero, size, SpriteEffects.None, 0f);
        batch.End();
    }

    /// <summary>The picture at the window's scale, drawn from the SVG again only when the scale changes.</summary>
    Texture2D TextureFor(float scale)
    {
        if (texture is not null && MathF.Abs(drawnScale - scale) < 0.001f) return texture;
        texture?.Dispose();
        var pixels = Math.Max(16, (int)MathF.Round(Size * scale));
        var raster = SvgRasterizer.Rasterize(ArtLibrary.Read(File), new ViewBox(0, 0, ArtUnits, ArtUnits), pixels, pixels);
        texture = new Texture2D(device, raster.Width, raster.Height);
        texture.SetData(raster.Pixels);
        drawnScale = scale;
        return texture;
    }

    public void Dispose() => texture?.Dispose();
}
