using System.Globalization;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Platform.Gallery;

/// <summary>
/// The desktop's gallery: the game's picture at the end of the frame (the window's game area, or the
/// headless drawing, without the letterbox bars and without the banner, which a phone draws outside it),
/// handed to the subscribers, then written to "&lt;data&gt;/&lt;album&gt;/&lt;name&gt;_hh-mm-ss_dd-MM-yy.jpg" (local time) and copied to the pictures folder. A name that
/// is taken already gets a counter instead of replacing the older picture. Each file is written whole, beside
/// its place and renamed into it, so a half-written picture is never seen. Nothing here throws at the game:
/// a capture or a file that fails is logged as an error.
/// </summary>
public sealed class GalleryScreenshots(World world, Func<string>? picturesFolder, TimeProvider time, Log log) : IScreenshotGallery
{
    public const string TimeFormat = "hh-mm-ss_dd-MM-yy";

    Task storing = Task.CompletedTask;

    public event Action<Texture>? ScreenshotTaken;

    /// <summary>Where the last picture was written in the data folder, and where its copy went.</summary>
    public string? LastSaved { get; private set; }

    public string? LastCopy { get; private set; }

    /// <summary>Encode and write on a worker; what it did is logged on the main thread at the next frame.</summary>
    public bool StoreInBackground { get; init; }

    public void SaveScreenshot(string fileName, string albumName, string fileType, PixelRect area) =>
        world.AtEndOfFrame(() => Take(fileName, albumName, fileType, area));

    /// <summary>The stored file's name: the name, the local capture time and the type's extension.</summary>
    public static string FileNameFor(string fileName, DateTimeOffset localTime, string fileType) =>
        $"{fileName}_{localTime.ToString(TimeFormat, CultureInfo.InvariantCulture)}{Extension(fileType)}";

    public static ImageFormat FormatOf(string fileType) =>
        string.Equals(fileType, "png", StringComparison.OrdinalIgnoreCase) ? ImageFormat.Png : ImageFormat.Jpeg;

    static string Extension(string fileType) => FormatOf(fileType) == ImageFormat.Png ? ".png" : ".jpg";

    void Take(string fileName, string albumName, string fileType, PixelRect area)
    {
        if (world.Capture is not { } capture)
        {
            log.Error("The screenshot could not be taken: nothing captures frames in this world.");
            return;
        }
        CapturedFrame frame;
        try
        {
            frame = Cropped(capture.CaptureGamePicture(), area);
        }
        catch (Exception error)
        {
            log.Error($"The screenshot could not be taken: {error.GetType().Name}: {error.Message}");
            return;
        }

        // Each subscriber gets a picture of its own to keep or free; the last one takes the captured bytes
        // over (they are only read from here on), so the usual single subscriber costs no copy.
        if (ScreenshotTaken is { } taken)
        {
            var subscribers = taken.GetInvocationList();
            for (var n = 0; n < subscribers.Length; n++)
            {
                var pixels = n == subscribers.Length - 1 ? frame.Pixels : (byte[])frame.Pixels.Clone();
                try
                {
                    ((Action<Texture>)subscribers[n])(new Texture(frame.Width, frame.Height, pixels));
                }
                catch (Exception error)
                {
                    log.Error($"{error.GetType().Name} in a screenshot subscriber: {error.Message}");
                }
            }
        }
        var name = FileNameFor(fileName, time.GetLocalNow(), fileType);
        var album = Path.Combine(world.App.PersistentDataPath, albumName);
        var format = FormatOf(fileType);
        if (!StoreInBackground)
        {
            Store(capture, frame, name, album, format, log);
            return;
        }
        // The subscribers only read the captured bytes, so a worker may encode them while they are shown. One
        // store at a time, so that two pictures of the same second still get names of their own.
        var report = new Log();
        var lines = new MemoryLogSink();
        report.Attach(lines);
        storing = storing.ContinueWith(_ =>
        {
            Store(capture, frame, name, album, format, report);
            world.Post(() => Relay(lines));
        }, TaskScheduler.Default);
    }


    /// <summary>Waits for pictures still being stored on the worker, so that closing the game loses none.</summary>
    public bool Finish(TimeSpan timeout) => storing.Wait(timeout);

    void Relay(MemoryLogSink lines)
    {
        foreach (var entry in lines.Entries) log.Write(entry.Level, entry.Message);
    }

    void Store(IFrameCapture capture, CapturedFrame frame, string name, string album, ImageFormat format, Log log)
    {
        string saved;
        byte[] bytes;
        try
        {
            bytes = capture.Encode(frame, format);
            Directory.CreateDirectory(album);
            saved = Free(album, name);
            OwnFile.Write(saved, bytes, log);
            LastSaved = saved;
            log.Info($"Saved the screenshot {saved}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            log.Error($"The screenshot {name} could not be saved: {error.Message}");
            return;
        }
        if (picturesFolder is null) return;
        try
        {
            var pictures = picturesFolder();
            Directory.CreateDirectory(pictures);
            var copy = Free(pictures, name);
            OwnFile.Write(copy, bytes, log);
            LastCopy = copy;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The screenshot {name} could not be copied to the pictures folder: {error.Message}");
        }
    }

    /// <summary>The file's path in the folder; "_2", "_3", … before the extension while the name is taken.</summary>
    static string Free(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        var stem = Path.GetFileNameWithoutExtension(name);
        var extension = Path.GetExtension(name);
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}_{n}{extension}");
        return path;
    }

    /// <summary>The asked part of the frame, kept inside it; an area of all zeros is the whole frame.</summary>
    static CapturedFrame Cropped(CapturedFrame frame, PixelRect area)
    {
        if (area == default) return frame;
        var left = Math.Clamp(area.X, 0, frame.Width - 1);
        var top = Math.Clamp(area.Y, 0, frame.Height - 1);
        var width = Math.Clamp(area.Width, 1, frame.Width - left);
        var height = Math.Clamp(area.Height, 1, frame.Height - top);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            Array.Copy(frame.Pixels, ((top + y) * frame.Width + left) * 4, pixels, y * width * 4, width * 4);
        return new CapturedFrame(width, height, pixels);
    }
}
