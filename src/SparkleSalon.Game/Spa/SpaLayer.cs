namespace SparkleSalon.Game.Spa;

/// <summary>The see-through layers the spa tools build up and wash off: only their alpha changes.</summary>
static class SpaLayer
{
    /// <summary>The layer picture a collider belongs to: an image on its own object, else on the nearest ancestor.</summary>
    public static Image? NearestImage(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<Image>() is { } image) return image;
        return null;
    }

    /// <summary>Changes the image's alpha by <paramref name="step"/>, keeping its colour, and returns the new alpha.</summary>
    public static float AddAlpha(Image image, float step)
    {
        var colour = image.Color;
        var alpha = colour.A + step;
        image.Color = colour with { A = alpha };
        return alpha;
    }

    public static bool ParentIs(SceneObject obj, string name) => obj.Parent?.Name == name;
}
