/*
 * Shrinks captured frames to equal tiles on a white sheet, filled left to right and then
 * downwards, and saves it as a PNG, creating the folder first.
 */
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Pictures;

/// <summary>Frames laid out small in rows, in the order they were taken, written as one PNG to look at.</summary>
static class ContactSheet
{
    const int Columns = 4, TileWidth = 480, TileHeight = 270, Gap = 6;

    public static void Write(string file, IReadOnlyList<CapturedFrame> frames)
    {
        // Rounds up, so 5 frames take 2 rows; no frames still give one blank row.
        var rows = Math.Max(1, (frames.Count + Columns - 1) / Columns);
        var (width, height) = (Columns * (TileWidth + Gap) + Gap, rows * (TileHeight + Gap) + Gap);
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, (byte)255);
        for (var i = 0; i < frames.Count; i++)
        {
            var (left, top) = (Gap + i % Columns * (TileWidth + Gap), Gap + i / Columns * (TileHeight + Gap));
            var frame = frames[i];
            for (var y = 0; y < TileHeight; y++)
            {
                for (var x = 0; x < TileWidth; x++)
                {
                    // Takes the nearest source pixel, without blending. Multiplying before
                    // dividing keeps the integer scale exact: in a 1920 wide frame, x 479 reads
                    // column 1916.
                    var from = (y * frame.Height / TileHeight * frame.Width + x * frame.Width / TileWidth) * 4;
                    Array.Copy(frame.Pixels, from, pixels, ((top + y) * width + left + x) * 4, 4);
                }
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, FrameEncoder.Encode(new CapturedFrame(width, height, pixels), ImageFormat.Png));
    }
}
