using System.Collections;
using SparkleSalon.Engine.Files;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Gallery;
using SparkleSalon.Platform.Share;

namespace SparkleSalon.Game.Photo;

/// <summary>
/// Keeping and sharing the photo: the screenshot button stamps the logo on, leaves itself out and asks the
/// gallery for a capture; the picture comes back at the end of that frame, shows at once in the frame and
/// 0.8 seconds later on the three magazines, which grow back. The share button writes the last picture as
/// PNG to the data folder and hands a send intent to the share sheet, and a short note says it went. Only
/// the last picture is kept: each
/// capture frees the one before, and the last goes when the component is destroyed.
/// </summary>
public sealed class AndroidNativeShare : Component
{
    public const string FileName = "MyScreenshot", AlbumName = "ScreenshotApp", FileType = "jpeg";
    public const string SharedFileName = "ScreenshotApp.png";
    public const string ShareText = "yey !! look what i made ...";
    public const string ShareType = "image/png";
    public const string ImageChildName = "image";
    public const float PolaroidFor = 0.8f;

    /// <summary>How long the note that the picture was handed on stays.</summary>
    public const float SharedNoteFor = 1.6f;

    public Texture? Cached_ScreenShot;
    public SceneObject Polariod = null!;
    public Image toDisplay = null!;
    public SceneObject magOne = null!;
    public SceneObject magTwo = null!;
    public SceneObject magThree = null!;
    public SceneObject btnCamera = null!;
    public SceneObject logo = null!;

    /// <summary>"Shared!": shown for a moment when the picture has been handed on; none, no note.</summary>
    public SceneObject? sharedNote;

    /// <summary>Says so, and where the cover is kept, when nothing here can open the shared picture.</summary>
    public PassingNote? cannotOpenNote;

    IScreenshotGallery? subscribed;
    int notesShown;

    protected override void OnEnable()
    {
        subscribed = PlatformServices.Of(World).Gallery;
        subscribed.ScreenshotTaken += ScreenshotTaken;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null) subscribed.ScreenshotTaken -= ScreenshotTaken;
        subscribed = null;
    }

    protected override void OnDestroy()
    {
        Cached_ScreenShot?.Free();
        Cached_ScreenShot = null;
    }

    public void OnSaveScreenshotPress()
    {
        logo.SetActive(true);
        (btnCamera.GetComponent<Image>() ?? throw new InvalidOperationException($"'{btnCamera.Path}' has no image.")).Enabled = false;
        PlatformServices.Of(World).Gallery.SaveScreenshot(FileName, AlbumName, FileType, default);
    }

    public void ScreenshotTaken(Texture image)
    {
        // The sprites over the old picture stop drawing with it; the new ones replace them below and in 0.8 s.
        if (Cached_ScreenShot is { } earlier && earlier != image) earlier.Free();
        Cached_ScreenShot = image;
        StartRoutine(ActivePolaroid());
        toDisplay.Sprite = Sprite.Create(image, new PixelRect(0, 0, image.Width, image.Height), new Vector2(0.5f, 0.5f));
        toDisplay.Color = Color.White;
    }

    public IEnumerator ActivePolaroid()
    {
        yield return Wait.Seconds(PolaroidFor);
        foreach (var magazine in new[] { magOne, magTwo, magThree })
        {
            var image = magazine.FindChild(ImageChildName) ?? throw new InvalidOperationException($"'{magazine.Path}' has no child '{ImageChildName}'.");
            (image.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{image.Path}' has no sprite renderer.")).Sprite = toDisplay.Sprite;
            (magazine.GetTween<ScaleTween>(1) ?? throw new InvalidOperationException($"'{magazine.Path}' has no second scale tween.")).PlayReverse();
        }
        logo.SetActive(false);
        Polariod.SetActive(false);
    }

    public void ShareScreenShot()
    {
        if (Cached_ScreenShot is not { IsFreed: false } picture)
        {
            Log.Warning("Share was pressed before any screenshot was taken: there is nothing to share.", this);
            return;
        }
        if (World.Capture is not { } encoder)
        {
            Log.Warning("Nothing can encode pictures in this world, so the screenshot cannot be shared.", this);
            return;
        }
        var path = Path.GetFullPath(Path.Combine(World.App.PersistentDataPath, SharedFileName));
        var frame = picture.ToFrame();
        var services = PlatformServices.Of(World);
        if (!services.WritesPicturesInBackground)
        {
            Send(Write(encoder, frame, path, Log), path);
            return;
        }
        // Encoding a whole screen as PNG takes tens of milliseconds: a worker does it, the share sheet opens after.
        _ = Task.Run(() => Write(encoder, frame, path, Log)).ContinueWith(written => Send(written.Result, path), new MainThreadScheduler(World));
    }

    void Send(string? problem, string path)
    {
        if (problem is not null)
        {
            Log.Error($"The screenshot could not be written for sharing to {path}: {problem}", this);
            return;
        }
        if (!PlatformServices.Of(World).Share.StartActivity(ShareIntent.SendFile(path, ShareText, ShareType)))
        {
            Log.Warning("Nothing took the shared screenshot.", this);
            cannotOpenNote?.Show(NothingOpensPictures(path));
            return;
        }
        if (sharedNote is not null) StartRoutine(ShowSharedNote(sharedNote));
    }

    /// <summary>The note for a share nothing could take: where the player finds the cover instead.</summary>
    string NothingOpensPictures(string shared)
    {
        var copy = PlatformServices.Of(World).Gallery is GalleryScreenshots { LastCopy: { } kept } ? kept : shared;
        return $"Nothing here can open pictures. Your cover is in\n{Shown(Path.GetDirectoryName(copy) ?? copy)}";
    }

    /// <summary>
    /// A folder as a player reads it: under the home folder, from "~"; a long one by its last two folders,
    /// so that it stays on one line of the note.
    /// </summary>
    static string Shown(string folder)
    {
        const int Longest = 40;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var separator = Path.DirectorySeparatorChar;
        if (home.Length > 0 && folder.StartsWith(home + separator, StringComparison.Ordinal)) folder = "~" + folder[home.Length..];
        if (folder.Length <= Longest) return folder;
        var names = folder.Split(separator, StringSplitOptions.RemoveEmptyEntries);
        return names.Length <= 2 ? folder : $"…{separator}{names[^2]}{separator}{names[^1]}";
    }

    /// <summary>The note stays its full time after the last share, however many came before.</summary>
    IEnumerator ShowSharedNote(SceneObject note)
    {
        var mine = ++notesShown;
        note.SetActive(true);
        yield return Wait.Seconds(SharedNoteFor);
        if (mine == notesShown) note.SetActive(false);
    }

    /// <summary>
    /// Writes the picture as PNG, whole (beside the file, then renamed over it: a link planted there is
    /// replaced, not written through); what went wrong, or nothing.
    /// </summary>
    static string? Write(IFrameCapture encoder, CapturedFrame frame, string path, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            OwnFile.Write(path, encoder.Encode(frame, ImageFormat.Png), log);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return error.Message;
        }
    }
}
