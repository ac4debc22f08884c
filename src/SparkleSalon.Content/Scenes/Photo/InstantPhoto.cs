using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Gallery;

namespace SparkleSalon.Content.Scenes.Photo;

/// <summary>
/// The instant photo of a capture: the frame pops up the moment the picture arrives, and once the photo has
/// been put away the screenshot button (which left itself out of the picture) comes back for another.
/// </summary>
public sealed class InstantPhoto : Component
{
    public SceneObject frame = null!;
    public SceneObject screenshotButton = null!;

    IScreenshotGallery? gallery;
    bool shown;

    protected override void OnEnable()
    {
        gallery = PlatformServices.Of(World).Gallery;
        gallery.ScreenshotTaken += Show;
    }

    protected override void OnDisable()
    {
        if (gallery is not null) gallery.ScreenshotTaken -= Show;
        gallery = null;
    }

    protected override void Update()
    {
        if (!shown || frame.ActiveSelf) return;
        shown = false;
        if (screenshotButton.GetComponent<Image>() is { } image) image.Enabled = true;
    }

    void Show(Texture picture)
    {
        frame.SetActive(true);
        shown = true;
    }
}
