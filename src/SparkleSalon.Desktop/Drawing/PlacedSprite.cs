using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>An item of the frame as the sprite batch draws it: its texture, the part of it, where, how turned, scaled and tinted.</summary>
public readonly record struct PlacedSprite(
    Texture2D Texture, Vector2 Position, Rectangle Source, Color Tint, float Rotation, Vector2 Scale, SpriteEffects Effects);
