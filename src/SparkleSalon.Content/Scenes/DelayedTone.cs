using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes;

/// <summary>Plays a clip once, a set time after the scene starts, and notes the moment in the log.</summary>
public sealed class DelayedTone : Component
{
    public AudioClip? clip;
    public float delay;

    protected override void Start()
    {
        clip?.Preload();
        Schedule(nameof(Sound), delay);
    }

    void Sound()
    {
        if (clip is null) return;
        var voice = World.Audio.Play(clip, 1f, loop: false);
        Log.Info($"Played {voice.Clip.Name} at {Clock.RealTime:0.000} s.");
    }
}
