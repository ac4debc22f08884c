using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Art;

/// <summary>
/// Rasterized art on disk, keyed by a hash of everything that makes the picture (drawing, palette, view
/// box, size), so a second start reads pictures instead of drawing them and a changed drawing is drawn
/// anew. Files are written whole (temporary file, then rename); a damaged one is drawn again.
/// </summary>
public sealed class RasterCache(string? folder)
{
    const uint Magic = 0x32545253; // "SRT2"
    const int Header = 28;

    // A 128-bit hash names the file; a cryptographic one would load the system's crypto library for nothing.
    public static string KeyOf(params string[] parts) =>
        Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(string.Join("\u001f", parts))));

    /// <summary>Whether any picture is kept yet: a first start finds none and has everything to draw.</summary>
    public bool HoldsPictures
    {
        get
        {
            try
            {
                return folder is not null && Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.picture").Any();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public bool Holds(string key) => folder is not null && File.Exists(PathOf(key));

    public Raster? TryRead(string key)
    {
        if (folder is null) return null;
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path)) return null;
            // The pixels are read straight into the picture's own array: a large picture is allocated once.
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[Header];
            if (file.Length < Header || file.ReadAtLeast(header, Header, throwOnEndOfStream: false) != Header) return null;
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
            Span<int> fields = stackalloc int[6];
            for (var i = 0; i < fields.Length; i++) fields[i] = BinaryPrimitives.ReadInt32LittleEndian(header[(4 + i * 4)..]);
            var (width, height) = (fields[0], fields[1]);
            if (width <= 0 || height <= 0 || file.Length != Header + (long)width * height * 4) return null;
            var pixels = new byte[width * height * 4];
            file.ReadExactly(pixels);
            return new Raster(width, height, pixels, fields[2], fields[3], fields[4], fields[5]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the picture; <paramref name="log"/> hears of a link planted in the file's place.</summary>
    public void Write(string key, Raster raster, Log? log = null)
    {
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            OwnFile.Write(PathOf(key), stream =>
            {
                Span<byte> header = stackalloc byte[Header];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                int[] fields = [raster.Width, raster.Height, raster.OffsetX, raster.OffsetY, raster.FullWidth, raster.FullHeight];
                for (var i = 0; i < fields.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(header[(4 + i * 4)..], fields[i]);
                stream.Write(header);
                stream.Write(raster.Pixels);
            }, log ?? new Log(), flushToDisk: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a picture that cannot be kept is drawn again next start.
        }
    }

    string PathOf(string key) => Path.Combine(folder!, key + ".picture");
}
