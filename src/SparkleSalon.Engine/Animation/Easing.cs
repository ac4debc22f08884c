namespace SparkleSalon.Engine.Animation;

/// <summary>How a tween's progress (0..1) is shaped before it becomes a value.</summary>
public enum Easing
{
    Linear,

    /// <summary>Starts slowly and speeds up.</summary>
    EaseIn,

    /// <summary>Starts quickly and settles gently.</summary>
    EaseOut,

    /// <summary>Slow at both ends.</summary>
    EaseInOut,

    /// <summary>Follows the tween's designer curve.</summary>
    Curve,
}
