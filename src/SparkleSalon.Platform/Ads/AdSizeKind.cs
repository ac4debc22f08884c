namespace SparkleSalon.Platform.Ads;

public enum AdSizeKind
{
    /// <summary>A size of its own width and height.</summary>
    Fixed,

    /// <summary>The full width of the screen at the standard banner height.</summary>
    Smart,

    /// <summary>An anchored adaptive banner: the width asked for, the height the network picks for the screen.</summary>
    Adaptive,
}
