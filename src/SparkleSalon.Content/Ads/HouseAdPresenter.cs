using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// Draws the ads network's house ads with the salon's look. Every part is a tinted box until a sprite of
/// its name (<see cref="AdLook.Sprites"/>) is given through the lookup. The app-open ad welcomes the player
/// back only when <paramref name="playedBefore"/> says that an earlier launch is recorded.
/// </summary>
public sealed class HouseAdPresenter(Func<string, Sprite?>? sprites = null, bool playedBefore = false) : IHouseAdPresenter
{
    readonly Func<string, Sprite?> sprites = sprites ?? (static _ => null);

    /// <summary>
    /// Takes the card, buttons and close button from the interface kit where the catalogue has them; made as
    /// the launch begins, it reads from the saved game whether the player has been here before.
    /// </summary>
    public static HouseAdPresenter For(SpriteCatalogue catalogue, PrefsStore saved)
    {
        // The terms are asked on the first launch only: answered before this launch began, the player is back.
        var playedBefore = saved.GetInt(PrefsKeys.TermsShown) != 0;
        var kit = new Dictionary<string, string>
        {
            [AdLook.Sprites.Card] = UiKit.DialogCard,
            [AdLook.Sprites.Button] = UiKit.PillButton,
            [AdLook.Sprites.Close] = UiKit.RoundButton,
            [AdLook.Sprites.CloseIcon] = UiKit.Icon("close"),
            [AdLook.Sprites.ProgressTrack] = UiKit.ProgressBack,
            [AdLook.Sprites.ProgressFill] = UiKit.ProgressFill,
        };
        return new HouseAdPresenter(name =>
            catalogue.Contains(name) ? catalogue.Sprite(name)
            : kit.TryGetValue(name, out var part) && catalogue.Contains(part) ? catalogue.Sprite(part)
            : null, playedBefore);
    }

    public IFullScreenAdView ShowFullScreen(World world, AdFormat format) => HouseAdView.Show(world, format, sprites, playedBefore);

    public IBannerAdView ShowBanner(World world, AdSize size, AdPosition position) => HouseBannerStrip.Show(world, size, position, sprites);
}
