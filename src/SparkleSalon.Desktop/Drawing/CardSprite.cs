using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>A sprite's copy on the graphics card: its texture, where in it, its atlas page if packed, and when it was last drawn.</summary>
public sealed class CardSprite(Texture2D texture, Rectangle source, AtlasPage? page, long lastDrawn)
{
    public Texture2D Texture { get; } = texture;

    public Rectangle Source { get; } = source;

    /// <summary>The atlas page it is packed into; none for a sprite with a texture of its own.</summary>
    public AtlasPage? Page { get; } = page;

    /// <summary>When a frame last drew it (milliseconds of the system's tick count).</summary>
    public long LastDrawn { get; set; } = lastDrawn;
}
