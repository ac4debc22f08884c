namespace SparkleSalon.Content.Art;

/// <summary>
/// The album of covers on the start screen: its scrapbook page, the instant-photo frame (the photo shoot's)
/// at the small covers' and the large cover's sizes, the picture of an album still empty, and the icons of
/// its button and of deleting.
/// </summary>
public static class AlbumArt
{
    public const string Book = "album-book";
    public const string SmallFrame = "album-frame-small";
    public const string LargeFrame = "album-frame-large";
    public const string Empty = "album-empty";

    /// <summary>The icons' names for <see cref="UiKit.Icon"/>.</summary>
    public const string AlbumIcon = "album", BinIcon = "bin";

    /// <summary>The frames' sizes on screen, and where their clear window lies in them (the polaroid's, scaled).</summary>
    public static readonly (float Width, float Height) SmallFrameSize = (280, 200), LargeFrameSize = (630, 450);

    public static (float X, float Y, float Width, float Height) Window((float Width, float Height) frame)
    {
        var scale = frame.Width / 560f;
        var (x, y, width, height) = PhotoItems.PolaroidWindow;
        return (x * scale, y * scale, width * scale, height * scale);
    }

    public static void AddTo(SpriteCatalogue catalogue)
    {
        Add(catalogue, Book, "album/book.svg", 1140, 620, 1140, 620);
        Add(catalogue, SmallFrame, "photo/polaroid.svg", 560, 400, SmallFrameSize.Width, SmallFrameSize.Height);
        Add(catalogue, LargeFrame, "photo/polaroid.svg", 560, 400, LargeFrameSize.Width, LargeFrameSize.Height);
        Add(catalogue, Empty, "album/empty.svg", 320, 240, 320, 240);
        Add(catalogue, UiKit.Icon(AlbumIcon), "album/icon-album.svg", 100, 100, 56, 56);
        Add(catalogue, UiKit.Icon(BinIcon), "album/icon-bin.svg", 100, 100, 56, 56);
    }

    static void Add(SpriteCatalogue catalogue, string name, string file, float boardWidth, float boardHeight, float width, float height) =>
        catalogue.Add(new SpriteEntry(name, file, new ViewBox(0, 0, boardWidth, boardHeight), width, height, Palette.None));
}
