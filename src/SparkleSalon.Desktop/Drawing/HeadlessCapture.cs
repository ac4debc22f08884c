using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>Capture without a window: the world's draw list drawn in software at the window size asked for.</summary>
public sealed class HeadlessCapture(World world, SkiaFrameRenderer renderer) : IFrameCapture
{
    public CapturedFrame Capture() => renderer.Render(world, world.Screen.WindowWidth, world.Screen.WindowHeight);

    public CapturedFrame CaptureGamePicture() => renderer.RenderGamePicture(world, world.Screen.WindowWidth, world.Screen.WindowHeight);

    public byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90) => FrameEncoder.Encode(frame, format, quality);
}
