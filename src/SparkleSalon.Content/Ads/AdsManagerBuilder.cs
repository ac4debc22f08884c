/*
 * Assembles the ad objects in code and hands back the manager that ties them together. Build
 * creates a child object for each loader, gives it its ids from the design, adds the hidden offer
 * panel, and puts the two roots into the scene at the end. The same design also supplies the id
 * text held by the remote values, so built-in and remote ids start out equal for the loaders that
 * text covers.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Toolkit;
using static SparkleSalon.Content.Ads.UiParts;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// The ad layer's scene objects: "AdsManager" with its seven loaders and the countdown offer panel, and
/// "RemoteValues" with the ad-unit id loader. Both survive scene loads once they wake.
/// </summary>
public static class AdsManagerBuilder
{
    public static AdsManagerWrapper Build(Scene scene, AdsDesign? design = null)
    {
        design ??= new AdsDesign();
        var root = new SceneObject("AdsManager");
        var manager = root.AddComponent<AdsManagerWrapper>();
        manager._inter = Loader<Interstitial>(root, "Interstitial");
        // The spread copies the ids, so the loader does not share the design's list.
        manager._inter.AdUnitID = [.. design.Interstitial];
        manager._rewarded = Loader<Rewarded>(root, "Rewarded");
        manager._rewarded.AdUnitID = [.. design.Rewarded];
        manager._banner = Loader<BannerAd>(root, "Banner");
        manager._banner.AdUnitID = [.. design.Banner];
        manager._banner.TopBanner = true;
        manager._rectBanner = Loader<BannerAd>(root, "RectBanner");
        manager._rectBanner.AdUnitID = [.. design.RectBanner];
        manager._appOpen = Loader<AppOpen>(root, "AppOpen");
        manager._appOpen.AdUnitID = [.. design.AppOpen];
        manager._cp = Loader<Interstitial>(root, "CpInterstitial");
        manager._cp.AdUnitID = [.. design.CpInterstitial];
        manager._rewardInter = Loader<RewardedInterstitial>(root, "RewardedInterstitial");
        manager._rewardInter.AdUnitID = [.. design.RewardedInterstitial];
        manager.testDeviceIds = [.. design.TestDeviceIds];
        manager.RewardPanel = OfferPanel(root);

        var remote = new SceneObject("RemoteValues");
        // This text has no entry for the second interstitial, whose ids come only from the
        // assignment above.
        remote.AddComponent<RemoteValues>().AdIds = design.AdIds;
        remote.AddComponent<AdsUnitLoader>();

        // Added only once every reference is set, so no component starts in the scene half wired.
        scene.Add(root);
        scene.Add(remote);
        return manager;
    }

    static T Loader<T>(SceneObject root, string name) where T : Component, new() => root.CreateChild(name).AddComponent<T>();

    // A card on a dimmed screen: the offer in the header, the countdown line, and a "No thanks" pill.
    static RewardedInterPanel OfferPanel(SceneObject root)
    {
        var panel = root.CreateChild("RewardPanel");
        panel.AddComponent<Canvas>().SortingOrder = AdLook.OfferOrder;
        Box(panel, "BG", 0, 0, 1280, 720, Color.Black.WithAlpha(0.5f)).Owner.AddComponent<FullScreenBlocker>();
        // Sized 16 larger than the card each way, which leaves an 8-pixel raspberry border around
        // it.
        Box(panel, "Edge", 0, 0, 656, 396, AdLook.Raspberry);
        Box(panel, "Card", 0, 0, 640, 380, AdLook.Cream);
        // Flush with the card's top: 140 + 100 / 2 = 190, half the card's height of 380.
        Box(panel, "Header", 0, 140, 640, 100, AdLook.Violet);
        // Both labels start empty because their text belongs to the countdown component, which
        // receives them below.
        var offer = Label(panel, "RewardMsg", 0, 140, 600, 96, "", 30, Color.White, bold: true);
        var line = Label(panel, "msg", 0, 20, 600, 70, "", 40, AdLook.Plum, bold: true);

        var decline = Box(panel, nameof(RewardedInterPanel.Nothanks), 0, -110, 260, 72, AdLook.Lilac, takesPointer: true);
        var button = decline.Owner.AddComponent<SpriteButton>();
        button.onRelease = AdLook.Lilac;
        button.onPress = Color.Lerp(AdLook.Lilac, AdLook.Violet, 0.3f);
        Label(decline.Owner, "Text", 0, 0, 260, 72, "No thanks", 30, AdLook.Violet, bold: true);

        var countdown = panel.AddComponent<RewardedInterPanel>();
        countdown.msg = line;
        countdown.RewardMsg = offer;
        // The click is bound by method name; nameof makes a rename break the build here instead of
        // the button.
        button.onClick.Add(countdown, nameof(RewardedInterPanel.Nothanks));
        // Hidden last, so the offer stays out of sight until something activates the panel.
        panel.SetActive(false);
        return countdown;
    }
}
