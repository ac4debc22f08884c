/*
 * Puts files that are not whole covers, or not the same picture, beside real covers and checks
 * what the album shows, logs and deletes. Each test starts an AlbumGame, keeps its covers and adds
 * the odd file before opening the album. Covers are told apart by their middle colour through
 * AlbumGame.Shows. Noise, PngHeader and Chunk make the pictures, and Contents takes the snapshot
 * that proves the folder untouched.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Photo;

namespace SparkleSalon.Tests.Album;

/// <summary>
/// Files in the album folder that are not whole covers of the game: each is left out with one line in the
/// log that says why, the real covers beside it still show, and none of them is changed or removed.
/// </summary>
public class OddFilesTests
{
    /// <summary>
    /// Has the prefix and time pattern of a real cover, so the name alone gives no reason to skip
    /// it.
    /// </summary>
    const string Ours = AndroidNativeShare.FileName + "_10-00-00_01-01-27.jpg";

    [Theory]
    [InlineData("link", Ours, "it is a link")]
    [InlineData("folder", Ours, "it is a folder")]
    [InlineData("text", Ours, "it is not a picture")]
    [InlineData("huge", AndroidNativeShare.FileName + "_10-00-00_01-01-27.png", "at 30000×20000 it is too large to be a cover")]
    [InlineData("truncated png", AndroidNativeShare.FileName + "_10-00-00_01-01-27.png", "the picture is damaged")]
    [InlineData("foreign", "IMG_2041.jpg", "it is not one of the game's covers")]
    public void An_odd_file_is_skipped_with_a_line_and_left_alone(string kind, string name, string why)
    {
        using var game = new AlbumGame();
        var names = game.Keep(2);
        var path = Path.Combine(game.Album, name);
        var outside = Path.Combine(game.Host.Folders.Data, "elsewhere.jpg");
        // A whole copy of cover 1, kept outside the album. The link and the foreign file both lead
        // to good picture data, so only being a link, or the name, can rule them out; if either
        // were shown, a second 1 would appear in the list below.
        File.Copy(Path.Combine(game.Album, names[0]), outside);
        switch (kind)
        {
            case "link": File.CreateSymbolicLink(path, outside); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "text": File.WriteAllText(path, "not a picture at all"); break;
            // The file is only 65 bytes long but claims 600 million pixels, so the size must be
            // judged from the header.
            case "huge": File.WriteAllBytes(path, PngHeader(30000, 20000)); break;
            case "truncated png":
                var png = FrameEncoder.Encode(new CapturedFrame(64, 36, Noise(64 * 36 * 4)), ImageFormat.Png);
                // Two thirds keeps the header whole and cuts into the pixel data, which the noise
                // keeps from shrinking to almost nothing.
                File.WriteAllBytes(path, png[..(png.Length * 2 / 3)]);
                break;
            default: File.Copy(outside, path); break;
        }
        // Taken after the odd file is in place and before the album opens, so any difference later
        // comes from the album.
        var before = Contents(game.Album);
        var album = game.Covers;

        game.Driver.Click(game.Driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        game.Driver.Wait(0.5);

        Assert.Equal([2, 1], album.covers.Where(c => c.Owner.ActiveInHierarchy).Select(AlbumGame.Shows));
        var line = Assert.Single(game.Host.Lines.Entries, e => e.Message.StartsWith($"The album skips {name}:", StringComparison.Ordinal));
        Assert.Contains(why, line.Message);
        Assert.Equal(before, Contents(game.Album));
        Assert.True(File.Exists(outside));
        Assert.Empty(game.Host.Lines.Errors);
    }

    [Fact]
    public void A_delete_leaves_a_different_picture_of_the_same_name_in_the_pictures_folder()
    {
        using var game = new AlbumGame();
        var names = game.Keep(2);
        var players = Path.Combine(game.Pictures, names[1]);
        // Cover 2's copy now holds cover 1's bytes under cover 2's name, so a delete that went by
        // name alone would remove it.
        File.WriteAllBytes(players, File.ReadAllBytes(Path.Combine(game.Pictures, names[0])));
        var album = game.Covers;
        var driver = game.Driver;
        driver.Click(driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        driver.Wait(0.5);

        driver.Click(album.covers[0].Owner.Parent!);
        driver.Click(driver.FindNamed(nameof(Game.Album.CoverAlbum.OnDeletePress))!);
        driver.Wait(0.5);
        driver.Click(driver.FindNamed(nameof(Game.Album.CoverAlbum.OnDeleteYes))!);

        Assert.False(File.Exists(Path.Combine(game.Album, names[1])));
        Assert.True(File.Exists(players));
        Assert.True(File.Exists(Path.Combine(game.Pictures, names[0])));
        Assert.Equal([1], album.covers.Where(c => c.Owner.ActiveInHierarchy).Select(AlbumGame.Shows));
    }

    [Fact]
    public void A_picture_of_another_shape_keeps_its_shape_in_the_frame()
    {
        using var game = new AlbumGame();
        game.Keep(1);
        var square = FrameEncoder.Encode(new CapturedFrame(90, 90, Noise(90 * 90 * 4)), ImageFormat.Png);
        // Dated a day after the first cover, so the square is the newest and takes slot 0.
        AlbumGame.Write(Path.Combine(game.Album, AndroidNativeShare.FileName + "_10-00-00_01-01-27.png"), square, AlbumGame.FirstKept.AddDays(1));
        var album = game.Covers;
        game.Driver.Click(game.Driver.FindNamed(nameof(Game.Screens.StartGameScene.OnAlbumPress))!);
        game.Driver.Wait(0.5);

        var (odd, cover) = (album.covers[0].Size, album.covers[1].Size);
        Assert.Equal(1f, odd.X / odd.Y, 0.01f);
        Assert.Equal(16f / 9f, cover.X / cover.Y, 0.01f);
        // Both have the same height, so the square is narrower than the 16:9 cover instead of
        // being stretched.
        Assert.Equal(cover.Y, odd.Y, 0.01f);
        game.Driver.Click(album.covers[0].Owner.Parent!);
        Assert.Equal(1f, album.largeCover.Size.X / album.largeCover.Size.Y, 0.01f);
    }

    /// <summary>
    /// Maps each name to a link target, a hash of the bytes or the word folder. The link case comes
    /// first because a link to a file is a FileInfo too, and would be hashed through its target.
    /// </summary>
    static Dictionary<string, string> Contents(string folder) =>
        new DirectoryInfo(folder).EnumerateFileSystemInfos().ToDictionary(
            e => e.Name, e => e switch
            {
                { LinkTarget: { } target } => "link to " + target,
                FileInfo file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file.FullName))),
                _ => "folder",
            });

    /// <summary>
    /// The fixed seed gives the same bytes on each run; every fourth byte, the alpha, is set to 255
    /// so the pixels are opaque.
    /// </summary>
    static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(7).NextBytes(bytes);
        for (var i = 3; i < length; i += 4) bytes[i] = 255;
        return bytes;
    }

    /// <summary>The start of a PNG that says it is <paramref name="width"/> × <paramref name="height"/>.</summary>
    static byte[] PngHeader(int width, int height)
    {
        // Width and height come first, high byte first as PNG requires, then 8 bits per channel
        // and colour type 6, RGBA; the last three bytes stay 0.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", [0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, so IEND has 0.
    /// </summary>
    static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        // The checksum covers type and data but not the length. The buffer can be reused because
        // the length has already been written.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.HashToUInt32(typed));
        png.Write(number);
    }
}
