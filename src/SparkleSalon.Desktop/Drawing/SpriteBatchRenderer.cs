using Microsoft.Xna.Framework.Graphics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Draws a world's draw list in the window with one sprite batch, premultiplied alpha, in draw order.
/// Once the pictures of a scene are uploaded a frame allocates nothing.
/// </summary>
public sealed class SpriteBatchRenderer(GraphicsDevice device, PictureStore pictures) : IDisposable
{
    readonly SpriteBatch batch = new(device);
    readonly DrawList list = new();
    readonly TextureStore textures = new(device);
    readonly Texture2D white = WhiteTexture(device);
    int framesSinceSweep;

    public TextureStore Textures => textures;

    public DrawList List => list;

    public void Draw(World world, ScreenView view)
    {
        if (MathF.Abs(pictures.Scale - view.Scale) > 0.001f)
        {
            pictures.Scale = view.Scale;
            textures.Clear();
        }
        list.Collect(world);
        var camera = world.MainCamera;

        device.Clear(XnaColor.Black);
        var (x, y, width, height) = view.GameArea;
        var area = new XnaRectangle((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height));
        var background = camera?.Background ?? Color.Black;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
        batch.Draw(white, area, Premultiplied(background));
        batch.End();

        device.ScissorRectangle = area;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Scissor);
        foreach (ref readonly var item in list.Span)
        {
            if (item.Color.A <= 0f) continue;
            if (pictures.PictureFor(item) is not { } picture) continue;
            var (texture, source) = item.Kind == DrawKind.Text
                ? (textures.Owned(item.Source, picture), new XnaRectangle(0, 0, picture.Width, picture.Height))
                : item.Sprite is null ? (white, new XnaRectangle(0, 0, 1, 1))
                : item.Sprite.Texture is not null ? (textures.Made(item.Sprite, picture), new XnaRectangle(0, 0, picture.Width, picture.Height))
                : textures.Sprite(item.Sprite.TextureKey, picture);
            if (item.Kind != DrawKind.Text && item.Sprite is { Texture: null } uploaded && picture.HasPixels) pictures.OnCard(uploaded.TextureKey);
            DrawItem(item, texture, source, picture, camera, view);
        }
        batch.End();

        if (++framesSinceSweep >= 120)
        {
            framesSinceSweep = 0;
            textures.Sweep(owner => owner is TextLabel { IsDestroyed: true });
            pictures.Sweep();
        }
    }

    void DrawItem(in DrawItem item, Texture2D texture, XnaRectangle source, Art.Raster picture, Camera? camera, ScreenView view)
    {
        var m = DrawGeometry.PictureToWindow(item, picture.FullWidth, picture.FullHeight, camera, view);
        var rotation = MathF.Atan2(m.M12, m.M11);
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
        var position = System.Numerics.Vector2.Transform(new Vector2(picture.OffsetX, picture.OffsetY), m);
        var effects = SpriteEffects.None;
        var filled = item.Fill * picture.FullWidth - picture.OffsetX;
        if (filled <= 0f) return;
        var sourceWidth = Math.Max(1, (int)MathF.Round(Math.Min(source.Width, filled * source.Width / picture.Width)));
        var sourceHeight = source.Height;

        // The picture's own pixel size may differ from the region it sits in (the white pixel, atlases).
        var perPixelX = (float)picture.Width / source.Width;
        var perPixelY = (float)picture.Height / source.Height;
        if (scaleY < 0f)
        {
            effects |= SpriteEffects.FlipVertically;
            var down = new Vector2(-MathF.Sin(rotation), MathF.Cos(rotation));
            position += down * (picture.Height * scaleY);
            scaleY = -scaleY;
        }
        batch.Draw(texture, new XnaVector2(position.X, position.Y), new XnaRectangle(source.X, source.Y, sourceWidth, sourceHeight),
            Premultiplied(item.Kind == DrawKind.Text ? Color.White.WithAlpha(item.Color.A) : item.Color),
            rotation, XnaVector2.Zero, new XnaVector2(scaleX * perPixelX, scaleY * perPixelY), effects, 0f);
    }

    static readonly RasterizerState Scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    static XnaColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    static Texture2D WhiteTexture(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([XnaColor.White]);
        return texture;
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        white.Dispose();
    }
}
