using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Draws a world's draw list in the window with one sprite batch, premultiplied alpha, in draw order.
/// Once the pictures of a scene are uploaded a frame allocates nothing. A frame is first prepared: the
/// pictures it needs are made on workers and uploaded a few at a time, so that a new panel's pictures
/// do not all land in one long frame.
/// </summary>
public sealed class SpriteBatchRenderer(GraphicsDevice device) : IDisposable
{
    PictureStore? pictures;

    readonly SpriteBatch batch = new(device);
    readonly DrawList list = new();
    readonly TextureStore textures = new(device);
    readonly Texture2D white = WhiteTexture(device);
    int framesSinceSweep;
    readonly System.Diagnostics.Stopwatch uploading = new();
    double bytesPerMillisecond = 500_000;

    /// <summary>
    /// How long a large sprite, or an atlas page, stays on the card after it was last drawn: a panel left a
    /// while ago does not sit on the card beside the next one, while one covered by an ad or gone back to
    /// soon keeps its pictures.
    /// </summary>
    public static TimeSpan KeptUnused { get; } = TimeSpan.FromSeconds(5);

    /// <summary>How long a frame may spend uploading pictures before the rest wait for the next one.</summary>
    public static TimeSpan UploadBudget { get; } = TimeSpan.FromMilliseconds(6);

    /// <summary>The pictures it draws; the window hands them over once the game is put together.</summary>
    public PictureStore Pictures
    {
        get => pictures ?? throw new InvalidOperationException("The renderer has no pictures to draw yet.");
        set => pictures = value;
    }

    public TextureStore Textures => textures;

    public DrawList List => list;

    /// <summary>The pad's pointer, drawn over the frame last.</summary>
    public CursorOverlay Cursor { get; } = new(device);

    /// <summary>
    /// Gets the next frame ready to draw. With <paramref name="wholeAtOnce"/> everything missing is made and
    /// uploaded as it is drawn (nothing is on screen yet to show meanwhile). Otherwise false while pictures
    /// are still being made on workers or the frame's upload budget is spent: the rest comes next frame.
    /// </summary>
    public bool Prepare(World world, ScreenView view, bool wholeAtOnce)
    {
        if (MathF.Abs(Pictures.Scale - view.Scale) > 0.001f)
        {
            Pictures.Scale = view.Scale;
            textures.Clear();
        }
        list.Collect(world);
        textures.BeginFrame();
        if (wholeAtOnce) return true;
        if (!Pictures.HasPicturesFor(list)) return false;
        uploading.Restart();
        var uploads = 0;
        foreach (ref readonly var item in list.Span)
        {
            if (item.Color.A <= 0f) continue;
            // Most items are sprites of the art already on the card.
            if (item.Kind != DrawKind.Text && item.Sprite is { Texture: null } art && Pictures.SlotFor(art).Card is not null) continue;
            if (Pictures.PictureFor(item) is not { } picture || IsOnCard(item, picture)) continue;
            var expected = picture.Bytes / bytesPerMillisecond;
            if (uploads > 0 && uploading.Elapsed.TotalMilliseconds + expected > UploadBudget.TotalMilliseconds) return false;
            var before = uploading.Elapsed.TotalMilliseconds;
            TextureFor(item, picture);
            uploads++;
            var took = uploading.Elapsed.TotalMilliseconds - before;
            if (picture.Bytes > 65_536 && took > 0.05) bytesPerMillisecond = 0.8 * bytesPerMillisecond + 0.2 * (picture.Bytes / took);
        }
        return true;
    }

    /// <summary>
    /// Draws one transparent pixel with the frame's first batch, so that the software renderer compiles its
    /// drawing code now, while the game may still be being put together, rather than in the first frame.
    /// </summary>
    public void Prime()
    {
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone);
        batch.Draw(white, new XnaRectangle(0, 0, 1, 1), XnaColor.Transparent);
        batch.End();
    }

    /// <summary>Draws the frame <see cref="Prepare"/> got ready.</summary>
    public void Draw(World world, ScreenView view)
    {
        DrawList(world, view, Microsoft.Xna.Framework.Matrix.Identity);
        Cursor.Draw(batch, view);
        if (++framesSinceSweep >= 120)
        {
            framesSinceSweep = 0;
            textures.Sweep(owner => owner is TextLabel { IsDestroyed: true });
            Pictures.Sweep();
            foreach (var dropped in textures.FreeUnused(KeptUnused)) dropped.Forget();
        }
    }

    /// <summary>
    /// The game's own picture of the frame just drawn: its game area drawn again into a picture of its own,
    /// without what the device draws over the game, and read back. The window's frame is drawn again after,
    /// as the back buffer may not keep it across the switch.
    /// </summary>
    public CapturedFrame DrawGamePicture(World world, ScreenView view)
    {
        var (left, top, w, h) = view.GamePixels;
        var bytes = new byte[w * h * 4];
        using (var target = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None))
        {
            device.SetRenderTarget(target);
            list.Collect(world, gamePictureOnly: true);
            DrawList(world, view, Microsoft.Xna.Framework.Matrix.CreateTranslation(-left, -top, 0f));
            device.SetRenderTarget(null);
            target.GetData(bytes);
        }
        list.Collect(world);
        Draw(world, view);
        return new CapturedFrame(w, h, bytes);
    }

    void DrawList(World world, ScreenView view, Microsoft.Xna.Framework.Matrix shift)
    {
        var camera = world.MainCamera;
        var (x, y, width, height) = view.GameArea;
        var area = new XnaRectangle((int)MathF.Round(x), (int)MathF.Round(y), (int)MathF.Round(width), (int)MathF.Round(height));
        var background = camera?.Background ?? Color.Black;
        var scissor = new XnaRectangle(area.X + (int)shift.M41, area.Y + (int)shift.M42, area.Width, area.Height);
        device.ScissorRectangle = XnaRectangle.Intersect(scissor, device.Viewport.Bounds);
        // Each batch of one texture is a draw call, and a software renderer's draw calls cost more than their
        // sprites: a game area that fills the window takes its background from the clear, and one with bars
        // around it draws it first in the frame's batch (it fills exactly the clipped area).
        var clearedToBackground = background.A >= 1f && scissor == device.Viewport.Bounds;
        device.Clear(clearedToBackground ? Premultiplied(background) : XnaColor.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, Scissor, null, shift);
        if (!clearedToBackground) batch.Draw(white, area, Premultiplied(background));
        // The world's two views into the window are the same for every item of the frame.
        var seenByCamera = DrawGeometry.WorldToWindow(camera, view);
        var onScreen = DrawGeometry.WorldToWindow(null, view);
        placed.Clear();
        order.Clear();
        foreach (ref readonly var item in list.Span)
        {
            if (item.Color.A <= 0f) continue;
            if (Pictures.PictureFor(item) is not { } picture) continue;
            var (texture, source) = TextureFor(item, picture);
            if (Place(item, texture, source, picture, item.ScreenSpace ? onScreen : seenByCamera, out var sprite, out var box))
            {
                placed.Add(sprite);
                order.Add(texture, box);
            }
        }
        var all = CollectionsMarshal.AsSpan(placed);
        foreach (var i in order.Order())
        {
            ref readonly var p = ref all[i];
            batch.Draw(p.Texture, p.Position, p.Source, p.Tint, p.Rotation, XnaVector2.Zero, p.Scale, p.Effects, 0f);
        }
        batch.End();
    }

    readonly List<PlacedSprite> placed = [];
    readonly BatchOrder order = new();

    bool IsOnCard(in DrawItem item, Art.Raster picture) =>
        item.Kind == DrawKind.Text ? textures.HasOwned(item.Source, picture)
        : item.Sprite is not { } sprite || (sprite.Texture is not null ? textures.HasMade(sprite) : Pictures.SlotFor(sprite).Card is not null);

    (Texture2D Texture, XnaRectangle Source) TextureFor(in DrawItem item, Art.Raster picture)
    {
        if (item.Kind == DrawKind.Text) return (textures.Owned(item.Source, picture), new XnaRectangle(0, 0, picture.Width, picture.Height));
        if (item.Sprite is not { } sprite) return (white, new XnaRectangle(0, 0, 1, 1));
        if (sprite.Texture is not null) return (textures.Made(sprite, picture), new XnaRectangle(0, 0, picture.Width, picture.Height));
        var slot = Pictures.SlotFor(sprite);
        var placed = textures.Sprite(slot, picture);
        slot.OnCard();
        return placed;
    }

    /// <summary>
    /// Where and how the sprite batch draws an item, and the window pixels it may touch; false when it
    /// shows nothing (filled to nothing).
    /// </summary>
    static bool Place(in DrawItem item, Texture2D texture, XnaRectangle source, Art.Raster picture, in Matrix3x2 worldToWindow,
        out PlacedSprite placed, out WindowBox box)
    {
        placed = default;
        box = default;
        var m = DrawGeometry.PictureToWindow(item, picture.FullWidth, picture.FullHeight, worldToWindow);
        // Most items are neither turned nor mirrored: their scale is the matrix's diagonal, with no angle to find.
        var upright = m.M12 == 0f && m.M11 > 0f;
        var rotation = upright ? 0f : MathF.Atan2(m.M12, m.M11);
        var scaleX = upright ? m.M11 : MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var scaleY = (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
        var position = Vector2.Transform(new Vector2(picture.OffsetX, picture.OffsetY), m);
        var effects = SpriteEffects.None;
        var filled = item.Fill * picture.FullWidth - picture.OffsetX;
        if (filled <= 0f) return false;
        var sourceWidth = Math.Max(1, (int)MathF.Round(Math.Min(source.Width, filled * source.Width / picture.Width)));
        var sourceHeight = source.Height;

        // The picture's own pixel size may differ from the region it sits in (the white pixel, atlases).
        var perPixelX = (float)picture.Width / source.Width;
        var perPixelY = (float)picture.Height / source.Height;

        // The quad drawn, in the picture's pixels, carried into the window; a pixel more on each side for
        // the filtering at its edges.
        var (left, top) = (picture.OffsetX, picture.OffsetY);
        var (right, bottom) = (left + sourceWidth * perPixelX, top + picture.Height);
        box = WindowBox.Around(Vector2.Transform(new Vector2(left, top), m), Vector2.Transform(new Vector2(right, top), m),
            Vector2.Transform(new Vector2(left, bottom), m), Vector2.Transform(new Vector2(right, bottom), m)).Grown(1f);

        if (scaleY < 0f)
        {
            effects |= SpriteEffects.FlipVertically;
            var down = new Vector2(-MathF.Sin(rotation), MathF.Cos(rotation));
            position += down * (picture.Height * scaleY);
            scaleY = -scaleY;
        }
        placed = new PlacedSprite(texture, new XnaVector2(position.X, position.Y), new XnaRectangle(source.X, source.Y, sourceWidth, sourceHeight),
            Premultiplied(item.Kind == DrawKind.Text ? Color.White.WithAlpha(item.Color.A) : item.Color),
            rotation, new XnaVector2(scaleX * perPixelX, scaleY * perPixelY), effects);
        return true;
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
        byte[] white = [255, 255, 255, 255];
        texture.SetData(0, texture.Bounds, white, 0, white.Length);
        return texture;
    }

    public void Dispose()
    {
        batch.Dispose();
        Cursor.Dispose();
        textures.Dispose();
        white.Dispose();
    }
}
