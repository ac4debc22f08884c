using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Content.Ads;

/// <summary>The house ads' colours (art.md's palette), draw orders and the names of the sprites they can use.</summary>
public static class AdLook
{
    public static readonly Color Cream = Color.FromHex("#FFF6E0");
    public static readonly Color Blush = Color.FromHex("#FFD6E8");
    public static readonly Color Lilac = Color.FromHex("#E6D9FF");
    public static readonly Color Raspberry = Color.FromHex("#E8407A");
    public static readonly Color Violet = Color.FromHex("#8A5CF5");
    public static readonly Color Teal = Color.FromHex("#1FB5A8");
    public static readonly Color Sun = Color.FromHex("#FFC23D");
    public static readonly Color Leaf = Color.FromHex("#4CC36B");
    public static readonly Color Plum = Color.FromHex("#5A3A4A");
    public static readonly Color Dim = Color.FromHex("#2B2024").WithAlpha(0.6f);

    /// <summary>Full-screen ads over everything; the banner under them; the countdown offer under both.</summary>
    public const int FullScreenOrder = 32000;
    public const int BannerOrder = 31500;
    public const int OfferOrder = 31000;

    public const string Title = "Sparkle Salon Deluxe";

    /// <summary>Sprite names a presenter asks its lookup for; without a sprite the part is a tinted box.</summary>
    public static class Sprites
    {
        public const string Card = "ad-card";
        public const string Artwork = "ad-artwork";
        public const string Button = "ad-button";
        public const string Close = "ad-close";
        public const string CloseIcon = "ad-close-icon";
        public const string Tag = "ad-tag";

        /// <summary>The full-width strip; the fixed sizes take the small bar, the tall ones the rectangle.</summary>
        public const string Banner = "ad-banner";
        public const string SmallBanner = "ad-banner-small";
        public const string RectangleBanner = "ad-banner-rect";
        public const string ProgressTrack = "ad-progress-track";
        public const string ProgressFill = "ad-progress-fill";
    }
}
