/*
 * Builds house ads as scene objects: a canvas root in the world's persistent set, with coloured
 * boxes and text labels as its children. Each show method returns a small view that keeps the
 * objects the caller still has to change or remove. The ad session drives the full-screen view: it
 * wires the close button, activates it when closing is allowed, feeds the progress bar and finally
 * calls Remove. Nothing here counts time or reacts to clicks.
 */
using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Ads;

/// <summary>
/// House ads without any art: grey boxes with a close button and a progress bar. Used when nobody gave the
/// network a presenter of its own; they behave like the real ones.
/// </summary>
public sealed class PlainAdPresenter : IHouseAdPresenter
{
    /// <summary>
    /// Higher than the banner's order, so a full-screen ad covers a banner that is still up.
    /// </summary>
    public const int FullScreenOrder = 32000;
    public const int BannerOrder = 31500;

    public IFullScreenAdView ShowFullScreen(World world, AdFormat format)
    {
        var root = Root(world, "HouseAd", FullScreenOrder);
        Box(root, "Dim", Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0f, 0f, 0f, 0.6f)).AddComponent<FullScreenBlocker>();
        Box(root, "Card", Vector2.Zero, new Vector2(8f, 5f), new Color(0.9f, 0.9f, 0.9f));
        Label(root, "Title", new Vector2(0f, 1.5f), $"House {format} ad");
        var fill = Box(root, "Progress", new Vector2(0f, -1.8f), new Vector2(6f, 0.2f), new Color(0.4f, 0.4f, 0.4f)).GetComponent<Image>()!;
        // Only the two rewarded formats get progress calls from the session, so other ads hide the
        // bar.
        fill.Owner.SetActive(format is AdFormat.Rewarded or AdFormat.RewardedInterstitial);
        // The card reaches 4 by 2.5 units from its centre; at (3.7, 2.2) with a half size of 0.32
        // the button ends at (4.02, 2.52), just over the top right corner.
        var close = Box(root, CloseAdButton.ObjectName, new Vector2(3.7f, 2.2f), new Vector2(0.64f, 0.64f), new Color(0.3f, 0.3f, 0.3f));
        // Box turns raycasts off, so the button must turn them on again to be clickable.
        close.GetComponent<Image>()!.RaycastTarget = true;
        Label(close, "X", Vector2.Zero, "X");
        close.SetActive(false);
        return new View(root, close, fill);
    }

    public IBannerAdView ShowBanner(World world, AdSize size, AdPosition position)
    {
        var root = Root(world, "HouseBanner", BannerOrder);
        root.GetComponent<Canvas>()!.OutsideGamePicture = true;
        var width = BannerPlacement.Width(size);
        var at = BannerPlacement.Centre(width, size.Height, position);
        // The size is divided from reference pixels into world units, while the centre is used as
        // it comes.
        Box(root, "Strip", at, new Vector2(width, size.Height) / Sprite.DefaultPixelsPerUnit, new Color(0.8f, 0.8f, 0.8f));
        Label(root, "Text", at, "House banner");
        return new Strip(root);
    }

    static SceneObject Root(World world, string name, int order)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = order;
        return world.Persistent.Add(root);
    }

    static SceneObject Box(SceneObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var box = parent.CreateChild(name);
        box.Transform.LocalPosition = new Vector3(at, 0f);
        var image = box.AddComponent<Image>();
        image.Size = size;
        image.Color = color;
        image.RaycastTarget = false;
        return box;
    }

    static void Label(SceneObject parent, string name, Vector2 at, string text)
    {
        var label = parent.CreateChild(name);
        label.Transform.LocalPosition = new Vector3(at, 0f);
        var textLabel = label.AddComponent<TextLabel>();
        textLabel.Text = text;
        textLabel.FontSize = 28f;
    }

    sealed class View(SceneObject root, SceneObject close, Image progress) : IFullScreenAdView
    {
        public SceneObject CloseButton { get; } = close;

        /// <summary>
        /// The session clamps the watched part to 0 to 1, so halfway to the reward fills half the
        /// bar; the seconds left are not drawn.
        /// </summary>
        public void ShowProgress(float watched, float secondsLeft) => progress.FillAmount = watched;

        public void ShowRewardEarned() => progress.FillAmount = 1f;

        public void Remove()
        {
            root.SetActive(false);
            root.Destroy();
        }
    }

    sealed class Strip(SceneObject root) : IBannerAdView
    {
        public void Remove()
        {
            root.SetActive(false);
            root.Destroy();
        }
    }
}
