namespace SparkleSalon.Engine.Animation;

/// <summary>What a tween does when it reaches the end of its current direction.</summary>
public enum TweenStyle
{
    /// <summary>Stops there, calls its finished notification and disables itself.</summary>
    Once,

    /// <summary>Starts over from the other end, forever.</summary>
    Loop,

    /// <summary>Turns around and goes back, forever.</summary>
    PingPong,
}
