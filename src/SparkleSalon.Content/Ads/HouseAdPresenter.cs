using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// Draws the ads network's house ads with the salon's look. Every part is a tinted box until a sprite of
/// its name (<see cref="AdLook.Sprites"/>) is given through the lookup.
/// </summary>
public sealed class HouseAdPresenter(Func<string, Sprite?>? sprites = null) : IHouseAdPresenter
{
    readonly Func<string, Sprite?> sprites = sprites ?? (static _ => null);

    /// <summary>Takes the card, buttons and close button from the interface kit where the catalogue has them.</summary>
    public static HouseAdPresenter For(SpriteCatalogue catalogue)
    {
        var kit = new Dictionary<string, string>
        {
            [AdLook.Sprites.Card] = UiKit.DialogCard,
            [AdLook.Sprites.Button] = UiKit.PillButton,
            [AdLook.Sprites.Close] = UiKit.RoundButton,
            [AdLook.Sprites.ProgressTrack] = UiKit.ProgressBack,
            [AdLook.Sprites.ProgressFill] = UiKit.ProgressFill,
        };
        return new HouseAdPresenter(name =>
            catalogue.Contains(name) ? catalogue.Sprite(name)
            : kit.TryGetValue(name, out var part) && catalogue.Contains(part) ? catalogue.Sprite(part)
            : null);
    }

    public IFullScreenAdView ShowFullScreen(World world, AdFormat format) => HouseAdView.Show(world, format, sprites);

    public IBannerAdView ShowBanner(World world, AdSize size, AdPosition position) => HouseBannerStrip.Show(world, size, position, sprites);
}
