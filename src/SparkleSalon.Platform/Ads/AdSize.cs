namespace SparkleSalon.Platform.Ads;

/// <summary>
/// A banner's size in density-independent pixels, which on the 1280×720 layout are reference pixels.
/// A width of <see cref="FullWidth"/> stretches over the whole screen.
/// </summary>
public readonly record struct AdSize(int Width, int Height, AdSizeKind Kind = AdSizeKind.Fixed)
{
    /// <summary>Stands for the full width of the screen.</summary>
    public const int FullWidth = -1;

    /// <summary>The height of a banner strip on a landscape screen.</summary>
    public const int StripHeight = 50;

    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
    public static readonly AdSize IABBanner = new(468, 60);
    public static readonly AdSize Leaderboard = new(728, 90);
    public static readonly AdSize SmartBanner = new(FullWidth, StripHeight, AdSizeKind.Smart);

    public override string ToString() =>
        Kind switch
        {
            AdSizeKind.Smart => "smart banner",
            AdSizeKind.Adaptive => $"adaptive {(Width == FullWidth ? "full width" : Width.ToString(System.Globalization.CultureInfo.InvariantCulture))}",
            _ => $"{Width}x{Height}",
        };
}
