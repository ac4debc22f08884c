using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// Plays its <see cref="Clip"/> on its own object while enabled: the transform follows the clip's tracks and
/// sprite keys switch the object's sprite renderer or image. It loops unless <see cref="Loop"/> is off, when
/// it holds the last pose. Disabling it stops it where it is; <see cref="Rebind"/> returns it to the first pose.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    [DesignerField] AnimationClip? clip;
    [DesignerField] bool loop = true;
    [DesignerField] bool ignoreTimeScale;
    float time;

    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            time = 0f;
        }
    }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>Runs on real time, so that it plays while the game's time scale is 0.</summary>
    public bool IgnoreTimeScale { get => ignoreTimeScale; set => ignoreTimeScale = value; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => time;

    /// <summary>Back to the start of the clip, with its first pose applied at once (enabled or not).</summary>
    public void Rebind()
    {
        time = 0f;
        ApplyPose();
    }

    void IAnimated.Animate()
    {
        if (clip is null) return;
        time += ignoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        var length = clip.Length;
        if (length <= 0f) time = 0f;
        else if (time > length) time = loop ? time - MathF.Floor(time / length) * length : length;
        ApplyPose();
    }

    void ApplyPose()
    {
        if (clip is null) return;
        var transform = Transform;
        if (clip.TryPosition(time, out var position)) transform.LocalPosition = position;
        if (clip.TryRotation(time, out var degrees)) transform.LocalRotation = degrees;
        if (clip.TryScale(time, out var scale)) transform.LocalScale = scale;
        if (clip.TrySprite(time, out var sprite)) SetSprite(sprite);
    }

    void SetSprite(Sprite? sprite)
    {
        if (Owner.GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = sprite;
        else if (Owner.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }
}
