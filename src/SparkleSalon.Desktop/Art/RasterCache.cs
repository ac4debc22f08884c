using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace SparkleSalon.Desktop.Art;

/// <summary>
/// Rasterized art on disk, keyed by a hash of everything that makes the picture (drawing, palette, view
/// box, size), so a second start reads pictures instead of drawing them and a changed drawing is drawn
/// anew. Files are written whole (temporary file, then rename); a damaged one is drawn again.
/// </summary>
public sealed class RasterCache(string? folder)
{
    const uint Magic = 0x31545253; // "SRT1"

    public static string KeyOf(params string[] parts)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(string.Join("\u001f", parts)));
        return Convert.ToHexStringLower(hash, 0, 16);
    }

    public Raster? TryRead(string key)
    {
        if (folder is null) return null;
        var path = PathOf(key);
        try
        {
            if (!File.Exists(path)) return null;
            var data = File.ReadAllBytes(path);
            if (data.Length < 12 || BinaryPrimitives.ReadUInt32LittleEndian(data) != Magic) return null;
            var width = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4));
            var height = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(8));
            if (width <= 0 || height <= 0 || data.Length != 12 + (long)width * height * 4) return null;
            return new Raster(width, height, data[12..]);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Write(string key, Raster raster)
    {
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            var path = PathOf(key);
            var temporary = $"{path}.{Environment.ProcessId}.tmp";
            using (var stream = File.Create(temporary))
            {
                Span<byte> header = stackalloc byte[12];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], raster.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], raster.Height);
                stream.Write(header);
                stream.Write(raster.Pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a picture that cannot be kept is drawn again next start.
        }
    }

    string PathOf(string key) => Path.Combine(folder!, key + ".raster");
}
