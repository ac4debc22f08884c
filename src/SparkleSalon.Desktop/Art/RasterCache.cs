using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;

namespace SparkleSalon.Desktop.Art;

/// <summary>
/// Rasterized art on disk, keyed by a hash of everything that makes the picture (drawing, palette, view
/// box, size), so a second start reads pictures instead of drawing them and a changed drawing is drawn
/// anew. Files are written whole (temporary file, then rename). Each carries a checksum of its sizes,
/// placement and pixels: a file that does not match it, in any byte, is damaged and drawn again, never
/// drawn as it is. The first four bytes name the layout; a file of an older layout is drawn again too.
/// </summary>
public sealed class RasterCache(string? folder)
{
    /// <summary>"SRT3": magic, six sizes (width, height, offsets, full size), a 64-bit checksum, the pixels.</summary>
    const uint Magic = 0x33545253;

    /// <summary>"SRT" and a layout digit: the cache's files of any layout ("SRT2" had no checksum).</summary>
    const uint AnyLayout = 0x00545253;

    const int Fields = 6;
    internal const int Header = 4 + Fields * 4 + 8;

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

    public Raster? TryRead(string key) => TryRead(key, out _);

    /// <summary>
    /// The picture kept under <paramref name="key"/>, or nothing; <paramref name="damage"/> says what was
    /// wrong with a file that is there but cannot be used (nothing for a missing file or an older layout).
    /// </summary>
    public Raster? TryRead(string key, out string? damage)
    {
        damage = null;
        if (folder is null) return null;
        var path = PathOf(key);
        try
        {
            var entry = new FileInfo(path);
            if (!entry.Exists) return null;
            // Only a plain file is opened: a pipe shows no length, and opening one would wait for ever.
            if (entry.LinkTarget is not null) return Damaged(out damage, $"is a link to {entry.LinkTarget}, not a picture");
            if (entry.Length < Header) return Damaged(out damage, "is shorter than its header");
            // The pixels are read straight into the picture's own array: a large picture is allocated once.
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[Header];
            if (file.Length < Header || file.ReadAtLeast(header, Header, throwOnEndOfStream: false) != Header)
                return Damaged(out damage, "is shorter than its header");
            var magic = BinaryPrimitives.ReadUInt32LittleEndian(header);
            // A file of another layout is no damage: it is drawn again in this one, without a word.
            if ((magic & 0x00FFFFFF) == AnyLayout && magic != Magic) return null;
            if (magic != Magic) return Damaged(out damage, "does not start as a cached picture");
            Span<int> fields = stackalloc int[Fields];
            for (var i = 0; i < Fields; i++) fields[i] = BinaryPrimitives.ReadInt32LittleEndian(header[(4 + i * 4)..]);
            var (width, height, offsetX, offsetY, fullWidth, fullHeight) = (fields[0], fields[1], fields[2], fields[3], fields[4], fields[5]);
            if (width <= 0 || height <= 0 || file.Length != Header + (long)width * height * 4)
                return Damaged(out damage, $"has sizes {width}x{height} that do not match its length");
            if (offsetX < 0 || offsetY < 0 || fullWidth < offsetX + (long)width || fullHeight < offsetY + (long)height)
                return Damaged(out damage, $"places its {width}x{height} pixels at ({offsetX}, {offsetY}), outside its full size {fullWidth}x{fullHeight}");
            var pixels = new byte[width * height * 4];
            file.ReadExactly(pixels);
            if (Checksum(header[4..^8], pixels) != BinaryPrimitives.ReadUInt64LittleEndian(header[^8..]))
                return Damaged(out damage, "does not match its checksum");
            return new Raster(width, height, pixels, offsetX, offsetY, fullWidth, fullHeight);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Damaged(out damage, $"could not be read ({error.Message})");
        }
    }

    /// <summary>Keeps the picture; <paramref name="log"/> hears of a link planted in the file's place.</summary>
    public void Write(string key, Raster raster, Log? log = null)
    {
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            var header = new byte[Header];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            int[] fields = [raster.Width, raster.Height, raster.OffsetX, raster.OffsetY, raster.FullWidth, raster.FullHeight];
            for (var i = 0; i < Fields; i++) BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4 + i * 4), fields[i]);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(Header - 8), Checksum(header.AsSpan(4, Fields * 4), raster.Pixels));
            // Not flushed to disk: an entry a crash cuts short fails its checksum and is drawn again.
            OwnFile.Write(PathOf(key), stream =>
            {
                stream.Write(header);
                stream.Write(raster.Pixels);
            }, log ?? new Log(), flushToDisk: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time: a picture that cannot be kept is drawn again next start.
        }
    }

    static ulong Checksum(ReadOnlySpan<byte> fields, ReadOnlySpan<byte> pixels)
    {
        var hash = new XxHash3();
        hash.Append(fields);
        hash.Append(pixels);
        return hash.GetCurrentHashAsUInt64();
    }

    static Raster? Damaged(out string? damage, string what)
    {
        damage = what;
        return null;
    }

    string PathOf(string key) => Path.Combine(folder!, key + ".picture");
}
