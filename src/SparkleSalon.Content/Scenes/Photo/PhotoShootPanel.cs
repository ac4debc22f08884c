using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Photo;

/// <summary>
/// The photo shoot: the studio with the dressed girl left of centre, the softbox that slides in from the
/// left, three magazines on the right to choose from, the viewfinder drifting over the girl with its hint
/// hand, the shutter button, the flash, the three finished covers that grow in the middle, and the hub
/// button; the screenshot and share buttons top right with the instant photo and the logo they stamp on.
/// </summary>
public static class PhotoShootPanel
{
    /// <summary>Above the girl on a cover, whose layers are drawn at 450 times their order.</summary>
    public const int Overlay = 20000;
    const int StudioTools = 25, CoverOrder = 100, MagazineOrder = 2;

    const float StudioZoom = 1.2f, MagazineScale = 0.5f, MagazineSmall = 0.32f, CoverScale = 0.95f;
    const float Slide = 0.6f, Shrink = 0.4f, Grow = 0.5f, LogoZoom = 1.3f;

    static readonly (float X, float Y) StudioAt = (400, 360), LightAt = (150, 420), LightOff = (-200, 420);
    static readonly (float X, float Y)[] MagazinesAt = [(850, 300), (1020, 300), (1190, 300)];
    static readonly (float X, float Y) ChosenAt = (1020, 330), CoverAt = (860, 350);
    // The bottom 50 px are the banner's on a phone: nothing pressed lies there, pulse and all.
    static readonly (float X, float Y) ShutterAt = (720, 596), HubButtonAt = (1196, 584);
    // The logo is stamped on the empty backdrop beside the cover, clear of the cover and of the banner.
    static readonly (float X, float Y) ScreenshotAt = (1210, 64), ShareAt = (1110, 64), LogoAt = (400, 600), SharedAt = (1110, 150);
    // Below the two buttons and above the magazines, which stay in sight while it shows.
    static readonly (float X, float Y) NotSharedAt = (932, 152);

    /// <summary>Each cover's masthead and its colour.</summary>
    static readonly (string Title, string Colour)[] Mastheads = [("GLAM", "#FFFFFF"), ("POP!", "#FFFFFF"), ("SUNNY", "#50339A")];

    /// <summary>The cover page in the cover's own units; the girl stands on it at her posing place.</summary>
    static readonly Vector2 CoverPage = new(4.4f, 5.87f);

    public static PhotoShoot Build(UiPieces ui)
    {
        var builder = new PanelBuilder<PhotoShoot>(ui, GameState.PhotoShoot)
            .Background(PhotoItems.Studio)
            .With(p => Studio(p), (menu, studio) => menu._LevelLogic = studio)
            .With(p => Light(ui, p), (menu, prop) => menu.realLight = prop)
            .With(p => Magazine(ui, p, 1, nameof(PhotoShoot.OnMagzineOnePress)), (menu, magazine) => menu.magOne = magazine)
            .With(p => Magazine(ui, p, 2, nameof(PhotoShoot.OnMagzineTwoPress)), (menu, magazine) => menu.magTwo = magazine)
            .With(p => Magazine(ui, p, 3, nameof(PhotoShoot.OnMagzineThreePress)), (menu, magazine) => menu.magThree = magazine)
            .With(p => Viewfinder(ui, p), (menu, finder) => menu.viewFinder = finder)
            .With(p => Shutter(ui, p), (menu, shutter) => menu.cameraClick = shutter)
            .With(p => CameraHand(ui, p), (menu, hand) => menu.rightHand = hand)
            .With(p => Cover(ui, p, 1), (menu, cover) => menu.magOneOne = cover)
            .With(p => Cover(ui, p, 2), (menu, cover) => menu.magTwoTwo = cover)
            .With(p => Cover(ui, p, 3), (menu, cover) => menu.magThreeThree = cover)
            .With(p => Flash(ui, p), (menu, flash) => menu.light = flash)
            .FinishButton(nameof(PhotoShoot.OnNextButtonPress), "home", HubButtonAt, (menu, button) => menu.nextScene = Above(button))
            .Celebration(Overlay + 1)
            .Button(nameof(PhotoShoot.OnBackBtnPress), (64, 64), icon: "back", shape: ButtonShape.Round, colour: FrontEndArt.Violet)
            .Dialog(nameof(PhotoShoot.backDialog), "Leave the shoot?", "Her photo will not be taken.",
                (nameof(PhotoShoot.Yes), "Yes"), (nameof(PhotoShoot.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (Above(dim, 2), Above(dialog, 3)));
        var panel = builder.Build();
        panel.handPointer = panel.viewFinder.FindChild(nameof(PhotoShoot.handPointer))!;
        var hint = panel.Owner.AddComponent<ChoiceHint>();
        (hint.hand, hint.magazines) = (panel.rightHand, [panel.magOne, panel.magTwo, panel.magThree]);
        Keeping(ui, builder);
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>Where the girl stands; the photo shoot puts her there at its own scale.</summary>
    static SceneObject Studio(PanelBuilder<PhotoShoot> p)
    {
        var studio = p.Object.CreateChild(nameof(PhotoShoot._LevelLogic));
        studio.Transform.LocalPosition = Screen.At(StudioAt.X, StudioAt.Y);
        studio.Transform.LocalScale = new Vector3(StudioZoom, StudioZoom, 1f);
        return studio;
    }

    /// <summary>The softbox: off the left edge until a magazine is chosen; its arrival shrinks the magazines.</summary>
    static SceneObject Light(UiPieces ui, PanelBuilder<PhotoShoot> p)
    {
        var prop = ui.Picture(p.Object, nameof(PhotoShoot.realLight), PhotoItems.Light, Screen.At(LightOff.X, LightOff.Y));
        var slide = Moving(prop, Screen.At(LightOff.X, LightOff.Y), Screen.At(LightAt.X, LightAt.Y), Slide);
        slide.onFinished.Add(p.Menu, nameof(PhotoShoot.MagGotWaySmall));
        return prop;
    }

    /// <summary>
    /// A magazine to choose: its cover tapped through a collider; it slides away when another is chosen,
    /// the first one also moves to the middle when chosen; it pulses until the choice and then shrinks. Its
    /// "image" takes the last capture.
    /// </summary>
    static SceneObject Magazine(UiPieces ui, PanelBuilder<PhotoShoot> p, int number, string handler)
    {
        var at = MagazinesAt[number - 1];
        var magazine = p.Object.CreateChild($"magazine{number}");
        magazine.Transform.LocalPosition = Screen.At(at.X, at.Y);
        magazine.Transform.LocalScale = new Vector3(MagazineScale, MagazineScale, 1f);
        var cover = magazine.AddComponent<SpriteRenderer>();
        cover.Sprite = ui.Sprite(PhotoItems.Cover(number));
        cover.SortingOrder = MagazineOrder;
        magazine.AddComponent<Canvas>().SortingOrder = MagazineOrder + 2;
        magazine.AddComponent<BoxCollider>().Size = cover.Sprite.Size;
        magazine.AddComponent<SpriteButton>().onClick.Add(p.Menu, handler);

        Moving(magazine, Screen.At(at.X, at.Y), Screen.At(at.X, -260), Slide);
        if (number == 1) Moving(magazine, Screen.At(at.X, at.Y), Screen.At(ChosenAt.X, ChosenAt.Y), Shrink);
        UiPieces.Pulse(magazine, by: MagazineScale * 1.06f, delay: number * 0.2f);
        magazine.GetComponent<ScaleTween>()!.From = new Vector3(MagazineScale, MagazineScale, 1f);
        var shrink = magazine.AddComponent<ScaleTween>();
        (shrink.From, shrink.To, shrink.Duration, shrink.Easing, shrink.Enabled) =
            (new Vector3(MagazineScale, MagazineScale, 1f), new Vector3(MagazineSmall, MagazineSmall, 1f), Shrink, Easing.EaseInOut, false);

        var image = magazine.CreateChild(AndroidNativeShare.ImageChildName);
        image.Transform.LocalPosition = Screen.Offset(0, 20);
        image.AddComponent<SpriteRenderer>().SortingOrder = MagazineOrder + 1;
        image.AddComponent<FitSprite>().box = Screen.Size(240, 135);
        Masthead(ui, magazine, number, cover.Sprite.Size, fontSize: 44);
        // Under the photo the magazine takes from a capture, over the cover's art.
        CoverLines.Write(ui, magazine, number, cover.Sprite.Size).AddComponent<Canvas>().SortingOrder = MagazineOrder;
        return magazine;
    }

    /// <summary>A finished cover, grown from nothing in the middle when the photo has been taken.</summary>
    static SceneObject Cover(UiPieces ui, PanelBuilder<PhotoShoot> p, int number)
    {
        var cover = p.Object.CreateChild($"cover{number}");
        cover.Transform.LocalPosition = Screen.At(CoverAt.X, CoverAt.Y);
        cover.Transform.LocalScale = Vector3.Zero;
        cover.AddComponent<Canvas>().SortingOrder = CoverOrder;
        ui.Picture(cover, "Page", PhotoItems.Cover(number), Vector3.Zero, CoverPage);
        Masthead(ui, cover, number, CoverPage, fontSize: 64);
        CoverLines.Write(ui, cover, number, CoverPage);
        var grow = cover.AddComponent<ScaleTween>();
        (grow.From, grow.To, grow.Duration, grow.Easing, grow.Enabled) =
            (Vector3.Zero, new Vector3(CoverScale, CoverScale, 1f), Grow, Easing.EaseOut, false);
        return cover;
    }

    static void Masthead(UiPieces ui, SceneObject cover, int number, Vector2 page, float fontSize)
    {
        var (title, colour) = Mastheads[number - 1];
        var band = page.Y * (0.5f - 42f / 400f);
        ui.Text(cover, "Masthead", title, new Vector3(0f, band, 0f), new Vector2(page.X * 0.9f, page.Y * 0.2f), fontSize, Color.FromHex(colour), bold: true);
    }

    /// <summary>The viewfinder drifts over the girl until it is tapped; the hint hand points at it.</summary>
    static SceneObject Viewfinder(UiPieces ui, PanelBuilder<PhotoShoot> p)
    {
        var at = Screen.At(StudioAt.X, StudioAt.Y);
        var finder = ui.Picture(p.Object, nameof(PhotoShoot.viewFinder), PhotoItems.Viewfinder, at, colour: Color.FromHex("#C9B2FF"));
        finder.AddComponent<Canvas>().SortingOrder = StudioTools;
        finder.GetComponent<Image>()!.RaycastTarget = true;
        finder.AddComponent<SpriteButton>().onClick.Add(p.Menu, nameof(PhotoShoot.OnViewFinderPress));
        var drift = Moving(finder, at + Screen.Offset(-40, -10), at + Screen.Offset(40, 10), 1.4f);
        (drift.Style, drift.Easing, drift.Enabled) = (TweenStyle.PingPong, Easing.EaseInOut, true);
        var hand = ui.Picture(finder, nameof(PhotoShoot.handPointer), PhotoItems.HintHand, Screen.Offset(150, 200));
        UiPieces.Pulse(hand, by: 1.12f, seconds: 0.6f);
        finder.SetActive(false);
        return finder;
    }

    static SceneObject Shutter(UiPieces ui, PanelBuilder<PhotoShoot> p)
    {
        var shutter = ui.Button(p.Object, p.Menu, nameof(PhotoShoot.OnCameraClick), Screen.At(ShutterAt.X, ShutterAt.Y), icon: "camera",
            shape: ButtonShape.Round, colour: FrontEndArt.Leaf);
        shutter.AddComponent<Canvas>().SortingOrder = StudioTools;
        UiPieces.Pulse(shutter, by: 1.08f);
        shutter.SetActive(false);
        return shutter;
    }

    /// <summary>A hand under the magazines pointing up at them, to choose one; it leaves with the studio.</summary>
    static SceneObject CameraHand(UiPieces ui, PanelBuilder<PhotoShoot> p)
    {
        var hand = ui.Picture(p.Object, nameof(PhotoShoot.rightHand), PhotoItems.HintHand, Screen.At(MagazinesAt[1].X + 10, MagazinesAt[1].Y + 130));
        UiPieces.Pulse(hand, by: 1.12f, seconds: 0.6f);
        return hand;
    }

    static SceneObject Flash(UiPieces ui, PanelBuilder<PhotoShoot> p)
    {
        var flash = ui.Picture(p.Object, nameof(PhotoShoot.light), PhotoItems.Flash, Vector3.Zero, Screen.Full);
        Above(flash);
        flash.SetActive(false);
        return flash;
    }

    /// <summary>Keeping the photo: the screenshot and share buttons, the instant photo and the logo stamped on each capture.</summary>
    static void Keeping(UiPieces ui, PanelBuilder<PhotoShoot> builder)
    {
        var panel = builder.Object;
        var share = panel.AddComponent<AndroidNativeShare>();
        share.btnCamera = Above(ScreenshotButton(ui, panel, share));
        Above(ui.Button(panel, share, nameof(AndroidNativeShare.ShareScreenShot), Screen.At(ShareAt.X, ShareAt.Y),
            icon: "share", shape: ButtonShape.Round, colour: FrontEndArt.Violet));

        share.Polariod = Above(ui.Picture(panel, nameof(AndroidNativeShare.Polariod), PhotoItems.Polaroid, Vector3.Zero), 4);
        var window = PhotoItems.PolaroidWindow;
        var display = ui.Picture(share.Polariod, nameof(AndroidNativeShare.toDisplay), null, Screen.Offset(0, window.Y + window.Height / 2 - 200),
            Screen.Size(window.Width, window.Height), new Color(1f, 1f, 1f, 0f));
        share.toDisplay = display.GetComponent<Image>()!;
        share.Polariod.SetActive(false);

        share.logo = Above(ui.Picture(panel, nameof(AndroidNativeShare.logo), PhotoItems.Logo, Screen.At(LogoAt.X, LogoAt.Y), Screen.Size(260 * LogoZoom, 90 * LogoZoom)), 5);
        var field = PhotoItems.LogoField;
        ui.Text(share.logo, "Name", "Sparkle Salon", Screen.Offset((field.X + field.Width / 2 - 130) * LogoZoom, (field.Y + field.Height / 2 - 45) * LogoZoom),
            Screen.Size((field.Width + 12) * LogoZoom, field.Height * LogoZoom), 24, Color.FromHex("#A22D55"), bold: true);
        share.logo.SetActive(false);
        share.sharedNote = SharedNote(ui, panel);
        share.cannotOpenNote = PassingNotes.Add(ui, panel, "", at: NotSharedAt, width: 640, height: 76, fontSize: 20, order: Overlay + 6);
        (share.magOne, share.magTwo, share.magThree) = (builder.Menu.magOne, builder.Menu.magTwo, builder.Menu.magThree);

        var photo = panel.AddComponent<InstantPhoto>();
        (photo.frame, photo.screenshotButton) = (share.Polariod, share.btnCamera);
    }

    /// <summary>The note under the share button that the picture was handed on.</summary>
    static SceneObject SharedNote(UiPieces ui, SceneObject panel)
    {
        var note = Above(ui.Picture(panel, nameof(AndroidNativeShare.sharedNote), FrontEndArt.Pill(FrontEndArt.Violet), Screen.At(SharedAt.X, SharedAt.Y),
            Screen.Size(176, 60)), 6);
        ui.Text(note, "Text", "Shared!", Vector3.Zero, Screen.Size(150, 48), 28, Color.White, bold: true);
        note.SetActive(false);
        return note;
    }

    /// <summary>
    /// The screenshot button is one picture, the camera itself, so that turning its image off leaves all of
    /// it out of the capture.
    /// </summary>
    static SceneObject ScreenshotButton(UiPieces ui, SceneObject panel, AndroidNativeShare share)
    {
        var button = ui.Picture(panel, nameof(AndroidNativeShare.OnSaveScreenshotPress), PhotoItems.Shutter, Screen.At(ScreenshotAt.X, ScreenshotAt.Y), Screen.Size(96, 96));
        button.GetComponent<Image>()!.RaycastTarget = true;
        var clicks = button.AddComponent<SpriteButton>();
        clicks.onPress = Color.FromHex("#E6D9FF");
        clicks.onClick.Add(share, nameof(AndroidNativeShare.OnSaveScreenshotPress));
        return button;
    }

    static PositionTween Moving(SceneObject obj, Vector3 from, Vector3 to, float seconds)
    {
        var move = obj.AddComponent<PositionTween>();
        (move.From, move.To, move.Duration, move.Easing, move.Enabled) = (from, to, seconds, Easing.EaseInOut, false);
        return move;
    }

    /// <summary>Draws a piece above the girl on a cover.</summary>
    static SceneObject Above(SceneObject piece, int by = 1)
    {
        var canvas = piece.GetComponent<Canvas>() ?? piece.AddComponent<Canvas>();
        canvas.SortingOrder = Overlay + by;
        return piece;
    }
}
