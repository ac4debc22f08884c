using System.Globalization;
using SparkleSalon.Desktop.Drawing;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Album;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Screens;

namespace SparkleSalon.Tests.Pictures;

/// <summary>
/// The start screen's album with covers in it, for the picture check: screens of the run kept as covers,
/// then the album's first page, one cover large and the question before deleting it, each looked at.
/// </summary>
static class AlbumPictures
{
    const int Covers = 8;

    public static void LookThrough(Driver driver, string folder, IReadOnlyList<CapturedFrame> screens, Action<string> lookAt)
    {
        Directory.CreateDirectory(folder);
        var first = new DateTime(2026, 12, 24, 9, 30, 0, DateTimeKind.Utc);
        for (var n = 0; n < Covers; n++)
        {
            var kept = first.AddMinutes(n);
            var path = Path.Combine(folder, $"{AndroidNativeShare.FileName}_{kept.ToString("hh-mm-ss_dd-MM-yy", CultureInfo.InvariantCulture)}.jpg");
            File.WriteAllBytes(path, FrameEncoder.Encode(screens[n % screens.Count], ImageFormat.Jpeg));
            File.SetLastWriteTimeUtc(path, kept);
        }
        var album = driver.World.AllObjects().Single(o => o.ActiveInHierarchy && o.GetComponent<StartGameScene>() is not null)
            .GetComponent<StartGameScene>()!.coverAlbum!;
        driver.Click(driver.FindNamed(nameof(StartGameScene.OnAlbumPress))!);
        driver.Wait(0.5);
        lookAt("album, its first page");
        driver.Click(album.covers[0].Owner.Parent!);
        lookAt("album, a cover large");
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeletePress))!);
        driver.Wait(0.5);
        lookAt("album, the question before a delete");
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnDeleteNo))!);
        driver.Click(driver.FindNamed(nameof(CoverAlbum.OnAlbumClose))!);
    }
}
