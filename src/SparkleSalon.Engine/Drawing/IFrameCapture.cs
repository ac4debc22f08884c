namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// The host's side of screen capture: reading back the frame that has just been drawn (call it at the end
/// of a frame, see <see cref="Runtime.World.AtEndOfFrame"/>) and encoding pictures.
/// </summary>
public interface IFrameCapture
{
    /// <summary>The whole window as it shows now, letterbox bars and what the device draws over the game included.</summary>
    CapturedFrame Capture();

    /// <summary>
    /// The game's own picture, as a phone's screen capture has it: the 16:9 game area without the letterbox
    /// bars, drawn without what the device draws over the game (<see cref="Canvas.OutsideGamePicture"/>).
    /// </summary>
    CapturedFrame CaptureGamePicture();

    byte[] Encode(CapturedFrame frame, ImageFormat format, int quality = 90);
}
