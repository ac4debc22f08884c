using SparkleSalon.Content.Ads;

namespace SparkleSalon.Content.Art;

/// <summary>The house ads' own art: the deluxe edition's picture, the banners' rounded strips and the "Ad" tag.</summary>
public static class AdItems
{
    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, AdLook.Sprites.Artwork, "ads/artwork.svg", 360, 300);
        Add(catalogue, AdLook.Sprites.Banner, "ads/banner-strip.svg", 1280, 50);
        Add(catalogue, AdLook.Sprites.SmallBanner, "ads/banner-small.svg", 400, 56);
        Add(catalogue, AdLook.Sprites.RectangleBanner, "ads/banner-rect.svg", 300, 250);
        Add(catalogue, AdLook.Sprites.Tag, "ads/tag.svg", 64, 34);
    }

    static void Add(SpriteCatalogue catalogue, string name, string file, float width, float height) =>
        catalogue.Add(new SpriteEntry(name, file, new ViewBox(0, 0, width, height), width, height, Palette.None));
}
