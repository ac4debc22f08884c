namespace SparkleSalon.Game.Makeover;

/// <summary>A girl's layers are drawn by sprite renderers, a few (the posing hand, the close-up) by UI images; either shows the sprite.</summary>
static class LayerSprite
{
    public static Sprite? Of(SceneObject layer) =>
        layer.GetComponent<SpriteRenderer>() is { } renderer ? renderer.Sprite : layer.GetComponent<Image>()?.Sprite;

    public static void Set(SceneObject layer, Sprite? sprite)
    {
        if (layer.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (layer.GetComponent<Image>() is { } image) image.Sprite = sprite;
        else throw new InvalidOperationException($"'{layer.Path}' has neither a sprite renderer nor an image.");
    }
}
