using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform.Ads;
using static SparkleSalon.Content.Ads.UiParts;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// A house banner: a violet strip with a raspberry edge, an "Ad" tag, the deluxe edition's name and an
/// "Open" button; a taller size (a rectangle banner) puts the name above the button.
/// </summary>
internal sealed class HouseBannerStrip(SceneObject root) : IBannerAdView
{
    public static HouseBannerStrip Show(World world, AdSize size, AdPosition position, Func<string, Sprite?> sprites)
    {
        var width = BannerPlacement.Width(size);
        float height = size.Height;
        var centre = BannerPlacement.Centre(width, height, position) * Sprite.DefaultPixelsPerUnit;
        var root = Canvas("HouseBanner", AdLook.BannerOrder);
        // A phone draws its banner over the game, outside the game's own picture and so its captures.
        root.GetComponent<Canvas>()!.OutsideGamePicture = true;
        var strip = Group(root, "Banner", centre.X, centre.Y);

        // Each shape of banner has its own rounded strip, which brings its rim; drawn stretched, the corners would warp.
        var shape = width / height >= 12 ? AdLook.Sprites.Banner : height <= 100 ? AdLook.Sprites.SmallBanner : AdLook.Sprites.RectangleBanner;
        var art = sprites(shape);
        Box(strip, "Strip", 0, 0, width, height, AdLook.Violet, art, takesPointer: true);
        if (art is null) Box(strip, "Edge", 0, height / 2 - 2, width, 4, AdLook.Raspberry);
        var tag = sprites(AdLook.Sprites.Tag);
        if (height <= 100)
        {
            Box(strip, "AdTag", -width / 2 + 34, 0, 44, 26, AdLook.Sun, tag);
            Label(strip, "AdTagText", -width / 2 + 34, 0, 44, 26, "Ad", 18, AdLook.Plum, bold: true);
            Label(strip, "Text", -40, 0, width - 260, height, AdLook.Title + "  ·  forty new looks inside", 24, Color.White, bold: true);
            Box(strip, "Open", width / 2 - 84, 0, 128, height - 14, AdLook.Raspberry, sprites(AdLook.Sprites.Button));
            Label(strip, "OpenText", width / 2 - 84, 0, 128, height - 14, "Open", 22, Color.White, bold: true);
        }
        else
        {
            Box(strip, "AdTag", -width / 2 + 30, height / 2 - 24, 44, 26, AdLook.Sun, tag);
            Label(strip, "AdTagText", -width / 2 + 30, height / 2 - 24, 44, 26, "Ad", 18, AdLook.Plum, bold: true);
            Label(strip, "Text", 0, height / 6, width - 40, height / 2, AdLook.Title, 30, Color.White, bold: true);
            Box(strip, "Open", 0, -height / 4, 160, 52, AdLook.Raspberry, sprites(AdLook.Sprites.Button));
            Label(strip, "OpenText", 0, -height / 4, 160, 52, "Open", 26, Color.White, bold: true);
        }

        world.Persistent.Add(root);
        return new HouseBannerStrip(root);
    }

    public void Remove()
    {
        root.SetActive(false);
        root.Destroy();
    }
}
