using System.Globalization;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Gallery;

namespace SparkleSalon.Game.Album;

/// <summary>
/// The album of kept covers, opened over the start screen: a page of six small covers, newest first, with
/// arrows to turn the pages; a tap shows one large, with the day it was kept, and from there it can be
/// deleted after a question. Each opening reads the album folder anew; a cover that cannot be shown is
/// left out of the pages (the album's reader says why in the log). Only the shown pictures are held, and
/// they are freed as soon as they leave the screen.
/// </summary>
public sealed class CoverAlbum : Component
{
    public const int PageSize = 6;

    /// <summary>The sizes the pictures are read at: a small cover at 1920×1080 is some 384 pixels wide.</summary>
    public const int SmallWidth = 384, SmallHeight = 216, LargeWidth = 1920, LargeHeight = 1080;

    public SceneObject BG = null!;
    public SceneObject book = null!;
    public SceneObject page = null!;
    /// <summary>The six small covers' pictures, each on its frame (the button that shows it large).</summary>
    public Image[] covers = [];
    public SceneObject previousPage = null!;
    public SceneObject nextPage = null!;
    public TextLabel pageNumber = null!;
    public SceneObject emptyNote = null!;
    public SceneObject largeView = null!;
    public Image largeCover = null!;
    public TextLabel keptOn = null!;
    public SceneObject deleteBG = null!;
    public SceneObject deleteDialog = null!;

    readonly List<KeptCover> kept = [];
    readonly KeptCover?[] onPage = new KeptCover?[PageSize];
    readonly Texture?[] small = new Texture?[PageSize];
    Texture? large;
    KeptCover? shownLarge;
    int pageIndex;
    Vector2? smallWindow, largeWindow;

    public bool IsOpen => book.ActiveSelf;

    /// <summary>The page shown, from 0.</summary>
    public int PageIndex => pageIndex;

    public int Pages => Math.Max(1, (kept.Count + PageSize - 1) / PageSize);

    /// <summary>The covers the album holds now, newest first.</summary>
    public IReadOnlyList<KeptCover> Kept => kept;

    /// <summary>The covers on the page shown, slot by slot (none in an empty slot).</summary>
    public IReadOnlyList<KeptCover?> OnPage => onPage;

    /// <summary>The cover shown large, or none.</summary>
    public KeptCover? ShownLarge => shownLarge;

    ICoverAlbum Folder => PlatformServices.Of(World).Album;

    /// <summary>Reads the album folder and opens the album on its first page.</summary>
    public void Open()
    {
        GameServices.Of(World).PlayPopUp();
        kept.Clear();
        kept.AddRange(Folder.Read(AndroidNativeShare.AlbumName, AndroidNativeShare.FileName));
        pageIndex = 0;
        BG.SetActive(true);
        book.SetActive(true);
        book.GetTween<PositionTween>()?.ResetAndPlay();
        ShowPage();
    }

    public void OnAlbumClose()
    {
        GameServices.Of(World).PlayTap();
        CloseDeleteDialog();
        CloseLarge();
        FreePage();
        kept.Clear();
        book.GetTween<PositionTween>()?.ResetToBeginning();
        book.SetActive(false);
        BG.SetActive(false);
    }

    public void OnPreviousPage() => TurnTo(pageIndex - 1);

    public void OnNextPage() => TurnTo(pageIndex + 1);

    /// <summary>A small cover was tapped: it is read again at full size and shown large.</summary>
    public void OnCoverPress(int slot)
    {
        if (onPage[slot] is not { } cover) return;
        GameServices.Of(World).PlayTap();
        if (Folder.Load(cover, LargeWidth, LargeHeight) is not { } picture)
        {
            // Gone or damaged since the page was shown: it leaves the album.
            kept.Remove(cover);
            ShowPage();
            return;
        }
        large = picture;
        shownLarge = cover;
        largeWindow ??= largeCover.Size;
        Show(largeCover, picture, largeWindow.Value);
        keptOn.Text = cover.KeptUtc.ToLocalTime().ToString("d MMMM yyyy, HH:mm", CultureInfo.InvariantCulture);
        page.SetActive(false);
        largeView.SetActive(true);
    }

    public void OnLargeBack()
    {
        GameServices.Of(World).PlayTap();
        CloseLarge();
        page.SetActive(true);
    }

    public void OnDeletePress()
    {
        if (shownLarge is null) return;
        GameServices.Of(World).PlayPopUp();
        deleteBG.SetActive(true);
        deleteDialog.SetActive(true);
        deleteDialog.GetTween<PositionTween>()?.ResetAndPlay();
    }

    /// <summary>Yes to the question: the cover and its copy in the pictures folder go, and the page closes up.</summary>
    public void OnDeleteYes()
    {
        CloseDeleteDialog();
        if (shownLarge is { } cover && Folder.Delete(cover)) kept.Remove(cover);
        CloseLarge();
        page.SetActive(true);
        pageIndex = Math.Min(pageIndex, Pages - 1);
        ShowPage();
    }

    public void OnDeleteNo() => CloseDeleteDialog();

    /// <summary>The back key steps out of the album one layer at a time: the question, the large cover, the album.</summary>
    protected override void Update()
    {
        if (!IsOpen || !World.Input.BackKeyDown) return;
        if (deleteDialog.ActiveSelf) OnDeleteNo();
        else if (largeView.ActiveSelf) OnLargeBack();
        else OnAlbumClose();
    }

    protected override void OnDestroy()
    {
        FreePage();
        large?.Free();
    }

    void TurnTo(int index)
    {
        if (index < 0 || index >= Pages || index == pageIndex) return;
        GameServices.Of(World).PlayTap();
        pageIndex = index;
        ShowPage();
    }

    /// <summary>
    /// Fills the page from the album's covers in order. A cover that cannot be read leaves the album and the
    /// next one takes its slot, so a page is only short at the album's end.
    /// </summary>
    void ShowPage()
    {
        FreePage();
        var next = pageIndex * PageSize;
        for (var slot = 0; slot < PageSize; slot++)
        {
            while (next < kept.Count && small[slot] is null)
            {
                if (Folder.Load(kept[next], SmallWidth, SmallHeight) is { } picture)
                {
                    small[slot] = picture;
                    onPage[slot] = kept[next++];
                }
                else kept.RemoveAt(next);
            }
            smallWindow ??= covers[slot].Size;
            if (small[slot] is { } texture) Show(covers[slot], texture, smallWindow.Value);
            covers[slot].Owner.Parent!.SetActive(small[slot] is not null);
        }
        // Covers skipped on this page may leave it past the album's end.
        if (pageIndex > 0 && onPage[0] is null)
        {
            pageIndex = Pages - 1;
            ShowPage();
            return;
        }
        emptyNote.SetActive(kept.Count == 0);
        previousPage.SetActive(pageIndex > 0);
        nextPage.SetActive(pageIndex < Pages - 1);
        pageNumber.Owner.SetActive(Pages > 1);
        pageNumber.Text = $"{pageIndex + 1} / {Pages}";
    }

    /// <summary>
    /// The picture as large as the frame's window lets it be: a cover fills it, a picture of another shape
    /// keeps its own and stands in the middle.
    /// </summary>
    static void Show(Image image, Texture picture, Vector2 window)
    {
        image.Sprite = Sprite.Create(picture, picture.Bounds, new Vector2(0.5f, 0.5f));
        var scale = MathF.Min(window.X / picture.Width, window.Y / picture.Height);
        image.Size = new Vector2(picture.Width * scale, picture.Height * scale);
    }

    void FreePage()
    {
        for (var slot = 0; slot < PageSize; slot++)
        {
            small[slot]?.Free();
            small[slot] = null;
            onPage[slot] = null;
            if (slot < covers.Length) covers[slot].Sprite = null;
        }
    }

    void CloseLarge()
    {
        largeCover.Sprite = null;
        large?.Free();
        large = null;
        shownLarge = null;
        largeView.SetActive(false);
    }

    void CloseDeleteDialog()
    {
        deleteDialog.GetTween<PositionTween>()?.ResetToBeginning();
        deleteDialog.SetActive(false);
        deleteBG.SetActive(false);
    }
}
