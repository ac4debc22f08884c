using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Platform.Ads;

/// <summary>The close button of a full-screen house ad: a click closes the ad, as a tap does on a phone.</summary>
public sealed class CloseAdButton : Component, IPointerClickHandler
{
    /// <summary>The name of the close button's object, so that scripts and tests can close an ad as a player does.</summary>
    public const string ObjectName = "CloseAd";

    internal Action? Clicked { get; set; }

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
}
