using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// Writes a frame as an opaque PNG (8-bit RGB, every row filtered by the row above it) whose rows are
/// deflated in bands on several workers at once: a 1280×720 screen takes a few milliseconds where one
/// thread took 11. Every band but the last ends on a byte boundary without ending the deflate stream, so
/// that the bands follow one another as one zlib stream; its Adler-32 is put together from the bands' own.
/// </summary>
public static class PngWriter
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // zlib's level 3: screens come out a quarter smaller than at level 1, for a fraction of a millisecond.
    const int Level = 3;

    // A band of fewer rows is not worth a worker of its own.
    const int LeastRowsABand = 32;

    const int MostBands = 8;

    // PNG's "Up" filter: each byte less the byte above it (above the first row, zeros).
    const byte FilterUp = 2;

    // The zlib stream's header: deflate with a 32 KiB window, a fast level, and its check bits.
    static readonly byte[] ZlibHeader = [0x78, 0x01];

    const uint AdlerBase = 65521;

    public static byte[] Encode(CapturedFrame frame)
    {
        var (width, height) = (frame.Width, frame.Height);
        if (width <= 0 || height <= 0 || frame.Pixels.Length < (long)width * height * 4)
            throw new InvalidOperationException($"A frame of {width}×{height} with {frame.Pixels.Length} bytes cannot be written as a PNG.");
        var bands = Math.Clamp(Math.Min(Environment.ProcessorCount, height / LeastRowsABand), 1, MostBands);
        var deflated = new byte[bands][];
        var checks = new uint[bands];
        Parallel.For(0, bands, band =>
            (deflated[band], checks[band]) = Deflate(frame, height * band / bands, height * (band + 1) / bands, last: band == bands - 1));

        var rowBytes = 1L + width * 3;
        var check = 1u;
        for (var band = 0; band < bands; band++)
        {
            var rows = height * (band + 1) / bands - height * band / bands;
            check = CombinedAdler(check, checks[band], rows * rowBytes);
        }
        var idatLength = ZlibHeader.Length + deflated.Sum(d => d.Length) + 4;
        var png = new byte[Signature.Length + (12 + 13) + (12 + idatLength) + 12];
        var at = 0;
        Put(png, ref at, Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits a sample
        header[9] = 2; // RGB; compression, filter method and interlace are all 0
        var ihdr = at;
        PutChunkStart(png, ref at, "IHDR"u8, header.Length);
        Put(png, ref at, header);
        PutCrc(png, ref at, ihdr);

        var idat = at;
        PutChunkStart(png, ref at, "IDAT"u8, idatLength);
        Put(png, ref at, ZlibHeader);
        foreach (var data in deflated) Put(png, ref at, data);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at), check);
        at += 4;
        PutCrc(png, ref at, idat);

        var iend = at;
        PutChunkStart(png, ref at, "IEND"u8, 0);
        PutCrc(png, ref at, iend);
        return png;
    }

    /// <summary>The rows from <paramref name="first"/> up to <paramref name="end"/>, filtered and deflated, and their Adler-32.</summary>
    static (byte[] Data, uint Check) Deflate(CapturedFrame frame, int first, int end, bool last)
    {
        var row = new byte[1 + frame.Width * 3];
        var check = 1u;
        using var output = new MemoryStream();
        using var deflate = new DeflateStream(output, new ZLibCompressionOptions { CompressionLevel = Level }, leaveOpen: true);
        for (var y = first; y < end; y++)
        {
            Filter(frame, y, row);
            check = Adler(check, row);
            deflate.Write(row);
        }
        if (last) deflate.Close();
        // A band that another follows is flushed to a byte boundary, its stream left open.
        else deflate.Flush();
        return (output.ToArray(), check);
    }

    /// <summary>Row <paramref name="y"/> as PNG stores it: its filter, then each colour byte less the one above it.</summary>
    static void Filter(CapturedFrame frame, int y, byte[] row)
    {
        var stride = frame.Width * 4;
        var pixels = frame.Pixels.AsSpan(y * stride, stride);
        var above = y > 0 ? frame.Pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
        row[0] = FilterUp;
        for (int x = 0, o = 1; x < stride; x += 4, o += 3)
        {
            row[o] = (byte)(pixels[x] - above[x]);
            row[o + 1] = (byte)(pixels[x + 1] - above[x + 1]);
            row[o + 2] = (byte)(pixels[x + 2] - above[x + 2]);
        }
    }

    static uint Adler(uint adler, ReadOnlySpan<byte> data)
    {
        uint a = adler & 0xFFFF, b = adler >> 16;
        while (data.Length > 0)
        {
            // The most bytes whose sums cannot overflow before they are reduced.
            var run = data[..Math.Min(data.Length, 5552)];
            foreach (var value in run)
            {
                a += value;
                b += a;
            }
            a %= AdlerBase;
            b %= AdlerBase;
            data = data[run.Length..];
        }
        return a | (b << 16);
    }

    /// <summary>The Adler-32 of two runs of bytes one after the other, from each run's own and the second's length.</summary>
    static uint CombinedAdler(uint first, uint second, long secondLength)
    {
        var remainder = (uint)(secondLength % AdlerBase);
        var a = (first & 0xFFFF) + (second & 0xFFFF) + AdlerBase - 1;
        var b = (uint)((ulong)remainder * (first & 0xFFFF) % AdlerBase) + (first >> 16) + (second >> 16) + AdlerBase - remainder;
        return (a % AdlerBase) | ((b % AdlerBase) << 16);
    }

    static void Put(byte[] png, ref int at, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(png.AsSpan(at));
        at += bytes.Length;
    }

    static void PutChunkStart(byte[] png, ref int at, ReadOnlySpan<byte> type, int length)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(at), length);
        at += 4;
        Put(png, ref at, type);
    }

    /// <summary>Ends the chunk that starts at <paramref name="chunk"/> with the CRC of its type and data.</summary>
    static void PutCrc(byte[] png, ref int at, int chunk)
    {
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at), Crc32.HashToUInt32(png.AsSpan(chunk + 4, at - chunk - 4)));
        at += 4;
    }
}
