/*
 * Builds a full-screen ad as a tree of boxes and labels under one canvas and keeps handles to the
 * parts that change later. Show is the only way in: it lays out the dimmer, the card and the close
 * button, adds the root to the world's persistent objects and returns the view. ShowProgress and
 * ShowRewardEarned then update the bar and its label, which exist for rewarded formats only.
 * Remove takes the root away.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Platform.Ads;
using static SparkleSalon.Content.Ads.UiParts;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// A full-screen house ad for the salon's own deluxe edition: a cream card with a violet header, polish
/// bottles on a blush stage, a tagline and a raspberry button; rewarded ads add a progress bar. The whole
/// screen is dimmed (app-open ads cover it in lilac) and blocked below the ad. An app-open ad welcomes the
/// player, back if the player has played before.
/// </summary>
internal sealed class HouseAdView : IFullScreenAdView
{
    const float CardWidth = 880f;
    /// <summary>
    /// The parts on the card are placed by literal numbers that assume this size: the header,
    /// centred at 214 and 112 high, ends at 270, half the card's height. Change the size and they
    /// must move too.
    /// </summary>
    const float CardHeight = 540f;

    readonly SceneObject root;
    /// <summary>
    /// Both stay null unless the format is rewarded.
    /// </summary>
    readonly Image? progressFill;
    readonly TextLabel? progressLabel;

    HouseAdView(SceneObject root, SceneObject closeButton, Image? progressFill, TextLabel? progressLabel)
    {
        this.root = root;
        CloseButton = closeButton;
        this.progressFill = progressFill;
        this.progressLabel = progressLabel;
    }

    public SceneObject CloseButton { get; }

    public static HouseAdView Show(World world, AdFormat format, Func<string, Sprite?> sprites, bool playedBefore)
    {
        var appOpen = format == AdFormat.AppOpen;
        // Formats that are neither app-open nor rewarded take the plain look: raspberry edge,
        // "Play free" and a footnote.
        var rewarded = format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        var root = Canvas("HouseAd", AdLook.FullScreenOrder);

        // The blocker sits on the dimmer, which covers the full 1280 x 720.
        Box(root, "Dim", 0, 0, 1280, 720, appOpen ? AdLook.Lilac : AdLook.Dim).Owner.AddComponent<FullScreenBlocker>();

        var card = Group(root, "Card", 0, 0);
        var cardSprite = sprites(AdLook.Sprites.Card);
        // Sixteen units larger than the paper and added before it, so a rim of 8 shows on each
        // side.
        if (cardSprite is null) Box(card, "Edge", 0, 0, CardWidth + 16, CardHeight + 16, appOpen ? AdLook.Violet : AdLook.Raspberry);
        Box(card, "Paper", 0, 0, CardWidth, CardHeight, AdLook.Cream, cardSprite);
        // The kit's card brings its own header band.
        if (cardSprite is null) Box(card, "Header", 0, 214, CardWidth, 112, appOpen ? AdLook.Teal : AdLook.Violet);
        Label(card, "Title", 0, 214, 700, 90, AdLook.Title, 52, Color.White, bold: true);
        Box(card, "AdTag", -372, 214, 64, 34, AdLook.Sun, sprites(AdLook.Sprites.Tag));
        Label(card, "AdTagText", -372, 214, 64, 34, "Ad", 22, AdLook.Plum, bold: true);

        Artwork(card, sprites(AdLook.Sprites.Artwork));
        Label(card, "Tagline", 200, 60, 380, 170, Tagline(appOpen, playedBefore), 32, AdLook.Plum, bold: false);
        Box(card, "Cta", 200, -100, 300, 80, AdLook.Raspberry, sprites(AdLook.Sprites.Button));
        Label(card, "CtaText", 200, -100, 300, 80, appOpen ? "Continue" : "Play free", 34, Color.White, bold: true);

        Image? fill = null;
        TextLabel? label = null;
        if (!rewarded) Label(card, "Footnote", 0, -218, 800, 40, "New: a nail studio, a photo shoot and a shopping mall", 24, AdLook.Plum.WithAlpha(0.7f));
        else
        {
            Box(card, "ProgressTrack", 0, -220, 800, 24, AdLook.Lilac, sprites(AdLook.Sprites.ProgressTrack));
            // Same place and size as the track, added after it; only FillAmount changes as the ad
            // is watched, starting from empty.
            fill = Box(card, "ProgressFill", 0, -220, 800, 24, AdLook.Raspberry, sprites(AdLook.Sprites.ProgressFill));
            fill.FillAmount = 0f;
            label = Label(card, "ProgressText", 0, -190, 800, 36, SecondsText(AdsNetwork.RewardAfter), 26, AdLook.Plum, bold: true);
        }

        // A child of the root, not of the card; the offsets still match the header because the
        // card's group sits at 0, 0.
        var close = Box(root, CloseAdButton.ObjectName, 392, 214, 64, 64, AdLook.Raspberry, sprites(AdLook.Sprites.Close), takesPointer: true).Owner;
        // The cross has a lookup of its own, so a button with a sprite can still carry the letter
        // X.
        if (sprites(AdLook.Sprites.CloseIcon) is { } cross) Box(close, "Cross", 0, 0, 36, 36, Color.White, cross);
        else Label(close, "X", 0, 0, 64, 64, "X", 34, Color.White, bold: true);

        world.Persistent.Add(root);
        return new HouseAdView(root, close, fill, label);
    }

    static string Tagline(bool appOpen, bool playedBefore) =>
        !appOpen ? "Polish, pamper and pose: forty new looks are waiting!"
        : playedBefore ? "Welcome back! Your chair in the salon is waiting for you."
        : "Welcome to Sparkle Salon! Your chair is ready for you.";

    // Three polish bottles on a blush stage, with two sparkles; or the artwork sprite when there is one.
    static void Artwork(SceneObject card, Sprite? sprite)
    {
        var art = Group(card, "Artwork", -210, -20);
        Box(art, "Stage", 0, 0, 360, 300, AdLook.Blush, sprite);
        // A given artwork sprite fills the stage and replaces the bottles, sparkles and shelf.
        if (sprite is not null) return;
        Color[] polish = [AdLook.Raspberry, AdLook.Violet, AdLook.Teal];
        for (var k = 0; k < polish.Length; k++)
        {
            // Centres at -100, 0 and 100. Each bottle reaches up to y = 20, where its cap, in the
            // same colour at 60 percent, begins.
            var x = -100 + 100 * k;
            var shade = polish[k];
            Box(art, $"Bottle{k + 1}", x, -40, 72, 120, shade);
            Box(art, $"Cap{k + 1}", x, 50, 40, 60, new Color(shade.R * 0.6f, shade.G * 0.6f, shade.B * 0.6f));
            Box(art, $"Shine{k + 1}", x - 20, -30, 12, 70, Color.White.WithAlpha(0.55f));
        }
        // A square turned by 45 degrees reads as a diamond.
        Box(art, "Sparkle1", 130, 110, 26, 26, AdLook.Sun).Transform.LocalRotation = 45f;
        Box(art, "Sparkle2", -140, 100, 18, 18, AdLook.Sun).Transform.LocalRotation = 45f;
        Box(art, "Shelf", 0, -112, 320, 16, AdLook.Raspberry.WithAlpha(0.35f));
    }

    /// <summary>
    /// The first value goes straight into FillAmount, so it is a share from 0 to 1, not seconds. On
    /// an ad without a bar the call does nothing.
    /// </summary>
    public void ShowProgress(float watched, float secondsLeft)
    {
        if (progressFill is not null) progressFill.FillAmount = watched;
        if (progressLabel is not null) progressLabel.Text = SecondsText(secondsLeft);
    }

    public void ShowRewardEarned()
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = 1f;
            // Only the plain box turns green; a bar drawn from a sprite keeps its colour.
            if (progressFill.Sprite is null) progressFill.Color = AdLook.Leaf;
        }
        if (progressLabel is not null)
        {
            progressLabel.Text = "Reward earned!";
            progressLabel.Color = AdLook.Leaf;
        }
    }

    public void Remove()
    {
        root.SetActive(false);
        root.Destroy();
    }

    /// <summary>
    /// Rounds up, so 4.2 shows 5. The small subtraction absorbs float error: 5.00005 shows 5, not
    /// 6. The floor of 1 means the countdown never reads 0; ShowRewardEarned replaces the text
    /// instead.
    /// </summary>
    static string SecondsText(float secondsLeft) => $"Reward in {Math.Max(1, (int)MathF.Ceiling(secondsLeft - 1e-4f))} s";
}
