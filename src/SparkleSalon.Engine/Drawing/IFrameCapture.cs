namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// The host's side of screen capture: reading back the frame that has just been drawn (call it at the end
/// of a frame, see <see cref="Runtime.World.AtEndOfFrame"/>) and encoding pictures.
/// </summary>
public interface IFrameCapture
{
    CapturedFrame Capture();

    byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90);
}
