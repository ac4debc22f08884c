/*
 * Tells SpriteButton whether to tint and swap its SpriteRenderer or, lacking one, its Image.
 */
namespace SparkleSalon.Game.Toolkit;

public enum RendererMode
{
    SpriteRenderer = 0,
    Image = 1,
}
