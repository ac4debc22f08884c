using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Album;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Album;

/// <summary>
/// The album of covers over a screen: a dimmed screen, the scrapbook page sliding up with its title and
/// close button, a page of six framed covers between two arrows with the page number under them, the note
/// of an empty album, the large cover in its frame with Back and Delete, and the question before a delete
/// over all of it. Everything starts hidden; the album opens it.
/// </summary>
public static class AlbumOverlay
{
    const int BookOrder = DrawOrders.Dialog, QuestionDimOrder = DrawOrders.Dialog + 2, QuestionOrder = DrawOrders.Dialog + 3;
    const float Slide = 0.35f;
    static readonly (float X, float Y) Centre = (640, 345);
    static readonly float[] Columns = [340, 640, 940];
    static readonly float[] Rows = [262, 472];

    public static SceneObject Build(UiPieces ui, SceneObject parent)
    {
        var root = parent.CreateChild("coverAlbum");
        var album = root.AddComponent<CoverAlbum>();
        album.BG = ui.Dim(root, "BG");

        var book = root.CreateChild("book");
        book.AddComponent<Canvas>().SortingOrder = BookOrder;
        book.Transform.LocalPosition = Screen.At(Centre.X, Centre.Y);
        ui.Picture(book, "Page", AlbumArt.Book, Vector3.Zero);
        ui.Text(book, "Title", "My covers", At(640, 86), Screen.Size(600, 70), 44, UiPieces.White, bold: true);
        ui.Button(book, album, nameof(CoverAlbum.OnAlbumClose), At(1150, 86), icon: "close", shape: ButtonShape.Round);
        SlidesUp(book);
        album.book = book;

        var page = book.CreateChild("coverPage");
        album.covers = [.. Enumerable.Range(0, CoverAlbum.PageSize).Select(slot => SmallCover(ui, page, album, slot))];
        album.previousPage = ui.Button(page, album, nameof(CoverAlbum.OnPreviousPage), At(150, 356), icon: "back", shape: ButtonShape.Round);
        album.nextPage = ui.Button(page, album, nameof(CoverAlbum.OnNextPage), At(1130, 356), icon: "next", shape: ButtonShape.Round);
        album.pageNumber = ui.Text(page, "pageNumber", "1 / 1", At(640, 602), Screen.Size(200, 44), 30, Color.FromHex(Colours.Violet), bold: true)
            .GetComponent<TextLabel>()!;
        album.emptyNote = EmptyNote(ui, page);
        album.page = page;

        album.largeView = LargeView(ui, book, album);

        album.deleteBG = ui.Dim(root, "deleteBG");
        album.deleteBG.GetComponent<Canvas>()!.SortingOrder = QuestionDimOrder;
        album.deleteDialog = ui.DialogCard(root, "deleteDialog", "Delete this cover?", "It leaves the album and your pictures folder for good.");
        album.deleteDialog.GetComponent<Canvas>()!.SortingOrder = QuestionOrder;
        ui.YesNo(album.deleteDialog, album, nameof(CoverAlbum.OnDeleteYes), nameof(CoverAlbum.OnDeleteNo), "Delete", "Keep", leaves: true);

        book.SetActive(false);
        return root;
    }

    /// <summary>A framed small cover: the frame is the button, the picture sits in its window.</summary>
    static Image SmallCover(UiPieces ui, SceneObject page, CoverAlbum album, int slot)
    {
        var (x, y) = (Columns[slot % Columns.Length], Rows[slot / Columns.Length]);
        var frame = ui.Picture(page, $"cover{slot + 1}", AlbumArt.SmallFrame, At(x, y));
        frame.GetComponent<Image>()!.RaycastTarget = true;
        // Each frame leans a little its own way, as photos stuck in by hand.
        frame.Transform.LocalRotation = (slot * 7 % 5 - 2) * 1.2f;
        frame.AddComponent<SpriteButton>().onClick.Add(album, nameof(CoverAlbum.OnCoverPress), slot);
        return InWindow(ui, frame, AlbumArt.SmallFrameSize);
    }

    static SceneObject LargeView(UiPieces ui, SceneObject book, CoverAlbum album)
    {
        var view = book.CreateChild("largeView");
        var frame = ui.Picture(view, "largeFrame", AlbumArt.LargeFrame, At(640, 392));
        album.largeCover = InWindow(ui, frame, AlbumArt.LargeFrameSize);
        // The day it was kept, written on the frame's broad lower edge.
        album.keptOn = ui.Text(frame, "keptOn", "", Screen.Offset(0, 175), Screen.Size(440, 44), 28, UiPieces.Ink).GetComponent<TextLabel>()!;
        RoundWithCaption(ui, view, album, nameof(CoverAlbum.OnLargeBack), "back", "Back", 200);
        RoundWithCaption(ui, view, album, nameof(CoverAlbum.OnDeletePress), AlbumArt.BinIcon, "Delete", 1080);
        view.SetActive(false);
        return view;
    }

    static void RoundWithCaption(UiPieces ui, SceneObject parent, CoverAlbum album, string handler, string icon, string caption, float x)
    {
        ui.Button(parent, album, handler, At(x, 380), icon: icon, shape: ButtonShape.Round);
        ui.Text(parent, $"{handler}Caption", caption, At(x, 448), Screen.Size(160, 44), 28, Color.FromHex(Colours.Violet), bold: true);
    }

    static SceneObject EmptyNote(UiPieces ui, SceneObject page)
    {
        var note = page.CreateChild("emptyNote");
        ui.Picture(note, "picture", AlbumArt.Empty, At(640, 300));
        ui.Text(note, "Title", "No covers yet!", At(640, 460), Screen.Size(700, 60), 40, Color.FromHex(Colours.Violet), bold: true);
        ui.Text(note, "Message", "Finish a photo shoot and press the camera: your cover waits for you here.", At(640, 530),
            Screen.Size(820, 90), 30);
        note.SetActive(false);
        return note;
    }

    /// <summary>The picture in a frame's clear window, filling it.</summary>
    static Image InWindow(UiPieces ui, SceneObject frame, (float Width, float Height) size)
    {
        var window = AlbumArt.Window(size);
        var centre = Screen.Offset(window.X + window.Width / 2 - size.Width / 2, window.Y + window.Height / 2 - size.Height / 2);
        var picture = ui.Picture(frame, "picture", null, centre, Screen.Size(window.Width, window.Height));
        return picture.GetComponent<Image>()!;
    }

    static void SlidesUp(SceneObject book)
    {
        var slide = book.AddComponent<PositionTween>();
        slide.From = book.Transform.LocalPosition + new Vector3(0f, -Screen.Height / 100f, 0f);
        slide.To = book.Transform.LocalPosition;
        slide.Duration = Slide;
        slide.Easing = Easing.EaseOut;
        slide.Enabled = false;
    }

    /// <summary>A point of the 1280×720 layout, relative to the page's centre.</summary>
    static Vector3 At(float x, float y) => Screen.Offset(x - Centre.X, y - Centre.Y);
}
