namespace SparkleSalon.Engine.Runtime;

/// <summary>Steps a world with a fixed frame time, as fast as it can: tests, scripts and soak runs.</summary>
public sealed class HeadlessRunner(World world, float frameTime = HeadlessRunner.DefaultFrameTime)
{
    public const float DefaultFrameTime = 1f / 60f;

    public World World { get; } = world;

    public float FrameTime { get; } = frameTime;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.IsShutDown; i++) World.Step(FrameTime);
    }

    /// <summary>Runs as many frames as make up the given seconds (rounded to the nearest frame).</summary>
    public void RunSeconds(double seconds) => RunFrames(FramesFor(seconds));

    public int FramesFor(double seconds) => (int)Math.Round(seconds / FrameTime);
}
