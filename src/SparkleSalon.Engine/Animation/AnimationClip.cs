using System.Numerics;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Engine.Animation;

/// <summary>
/// A short keyframed motion: tracks of local position, rotation (degrees about z), scale and sprite, each
/// kept in time order. Between two keys of a track the value goes in a straight line; a sprite changes at
/// its key. Before a track's first key it holds that key, after its last key the last. An empty track leaves
/// its property alone.
/// </summary>
[DesignerData]
public sealed class AnimationClip
{
    [DesignerField] string name = "";
    [DesignerField] float length;
    [DesignerField] readonly List<Keyframe<Vector3>> positionKeys = [];
    [DesignerField] readonly List<Keyframe<float>> rotationKeys = [];
    [DesignerField] readonly List<Keyframe<Vector3>> scaleKeys = [];
    [DesignerField] readonly List<Keyframe<Sprite>> spriteKeys = [];

    public string Name { get => name; set => name = value ?? ""; }

    /// <summary>Seconds before the clip loops: as set, or the time of its last key when not set.</summary>
    public float Length
    {
        get => length > 0f ? length : LastKeyTime();
        set => length = Math.Max(0f, value);
    }

    public IReadOnlyList<Keyframe<Vector3>> PositionKeys => positionKeys;

    public IReadOnlyList<Keyframe<float>> RotationKeys => rotationKeys;

    public IReadOnlyList<Keyframe<Vector3>> ScaleKeys => scaleKeys;

    public IReadOnlyList<Keyframe<Sprite>> SpriteKeys => spriteKeys;

    public AnimationClip AddPosition(float time, Vector3 position) => Insert(positionKeys, time, position);

    public AnimationClip AddRotation(float time, float degrees) => Insert(rotationKeys, time, degrees);

    public AnimationClip AddScale(float time, Vector3 scale) => Insert(scaleKeys, time, scale);

    public AnimationClip AddSprite(float time, Sprite sprite) => Insert(spriteKeys, time, sprite);

    public bool TryPosition(float time, out Vector3 position) => TryVector(positionKeys, time, out position);

    public bool TryRotation(float time, out float degrees)
    {
        degrees = 0f;
        if (!Find(rotationKeys, time, out var index, out var t)) return false;
        var a = rotationKeys[index].Value;
        degrees = a + (rotationKeys[Math.Min(index + 1, rotationKeys.Count - 1)].Value - a) * t;
        return true;
    }

    public bool TryScale(float time, out Vector3 scale) => TryVector(scaleKeys, time, out scale);

    /// <summary>The sprite of the last sprite key at or before the time (the first key before it starts).</summary>
    public bool TrySprite(float time, out Sprite? sprite)
    {
        sprite = null;
        if (!Find(spriteKeys, time, out var index, out _)) return false;
        sprite = spriteKeys[index].Value;
        return true;
    }

    static bool TryVector(List<Keyframe<Vector3>> keys, float time, out Vector3 value)
    {
        value = default;
        if (!Find(keys, time, out var index, out var t)) return false;
        var a = keys[index].Value;
        value = a + (keys[Math.Min(index + 1, keys.Count - 1)].Value - a) * t;
        return true;
    }

    /// <summary>The key at or before the time and how far (0..1) the time is towards the next one.</summary>
    static bool Find<T>(List<Keyframe<T>> keys, float time, out int index, out float t)
    {
        index = 0;
        t = 0f;
        if (keys.Count == 0) return false;
        if (time <= keys[0].Time) return true;
        for (var i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time) continue;
            // Reaching here means time is at or after key i - 1, so the span is never empty.
            index = i - 1;
            t = (time - keys[index].Time) / (keys[i].Time - keys[index].Time);
            return true;
        }
        index = keys.Count - 1;
        return true;
    }

    AnimationClip Insert<T>(List<Keyframe<T>> keys, float time, T value)
    {
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time) at--;
        keys.Insert(at, new Keyframe<T>(time, value));
        return this;
    }

    float LastKeyTime()
    {
        var last = 0f;
        if (positionKeys.Count > 0) last = Math.Max(last, positionKeys[^1].Time);
        if (rotationKeys.Count > 0) last = Math.Max(last, rotationKeys[^1].Time);
        if (scaleKeys.Count > 0) last = Math.Max(last, scaleKeys[^1].Time);
        if (spriteKeys.Count > 0) last = Math.Max(last, spriteKeys[^1].Time);
        return last;
    }
}
