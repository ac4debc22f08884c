/*
 * Builds by hand a small PhotoShoot panel and a girl to pose on it, so that the shoot can be
 * tested without the real scene. Build makes the pieces, stores them in the panel's fields and
 * ties buttons and the light's slide to the panel's methods by name; Girl makes the dressed figure
 * on her own. The small helpers below make one kind of piece each and return it, so they can be
 * nested. Tweens that the panel must start are left disabled, and their order on an object
 * matters, since they are fetched by index.
 */
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Tests.Photo;

/// <summary>
/// A plain photo-shoot panel: flat coloured squares for every piece, the three magazines in a row on the
/// right with their tweens in the designer's order (position: slide away, move to the middle; scale: pulse,
/// shrink), the light whose slide ends in <see cref="PhotoShoot.MagGotWaySmall"/>, covers that grow from
/// nothing, and the share component with a red logo, a blue camera button and the frame on the left.
/// </summary>
static class SmallPhotoPanel
{
    /// <summary>
    /// LightSlide also times the magazines' slides and their shrink, which is why tests wait for
    /// twice its length.
    /// </summary>
    public const float LightSlide = 0.5f, CoverGrow = 0.3f, Shrunk = 0.5f;
    /// <summary>
    /// These repeat the hex codes written in Build and Share, so a colour changed in one place must
    /// be changed in the other.
    /// </summary>
    public static readonly Color LogoColour = new(1f, 0f, 0f), CameraColour = new(0f, 0f, 1f), Backdrop = Color.FromHex("#FFF0F5");

    public static PhotoShoot Build(UiPieces ui)
    {
        var builder = new PanelBuilder<PhotoShoot>(ui, Game.Shell.GameState.PhotoShoot).Fill("#FFF0F5");
        var p = builder.Menu;
        var o = builder.Object;

        // The studio girl's copy becomes a child of this object, so its place moves her as well.
        p._LevelLogic = o.CreateChild(nameof(p._LevelLogic));
        p._LevelLogic.Transform.LocalPosition = Screen.At(420, 420);
        p.magOne = Magazine(ui, o, p, nameof(p.magOne), 760, nameof(PhotoShoot.OnMagzineOnePress));
        p.magTwo = Magazine(ui, o, p, nameof(p.magTwo), 920, nameof(PhotoShoot.OnMagzineTwoPress));
        p.magThree = Magazine(ui, o, p, nameof(p.magThree), 1080, nameof(PhotoShoot.OnMagzineThreePress));

        p.realLight = Square(ui, o, nameof(p.realLight), 160, 120, "#FFE9A8");
        var slide = Slide(p.realLight, Screen.At(-200, 120), Screen.At(160, 120), LightSlide);
        // This link drives the shoot on: the end of the light's slide starts the shrink, and
        // without it no cover would ever be armed.
        slide.onFinished.Add(p, nameof(PhotoShoot.MagGotWaySmall));
        p.light = Hidden(Square(ui, o, nameof(p.light), 640, 360, "#FFFFFF", 1280, 720));
        p.viewFinder = Hidden(Button(ui, o, p, nameof(PhotoShoot.OnViewFinderPress), 640, 330, "#333333"));
        var drift = Slide(p.viewFinder, Screen.At(600, 330), Screen.At(680, 330), 1f);
        (drift.Style, drift.Enabled) = (TweenStyle.PingPong, true);
        p.cameraClick = Hidden(Button(ui, o, p, nameof(PhotoShoot.OnCameraClick), 640, 640, "#555555"));
        p.magOneOne = Cover(ui, o, nameof(p.magOneOne));
        p.magTwoTwo = Cover(ui, o, nameof(p.magTwoTwo));
        p.magThreeThree = Cover(ui, o, nameof(p.magThreeThree));
        p.nextScene = Hidden(Button(ui, o, p, nameof(PhotoShoot.OnNextButtonPress), 1200, 660, "#7ACB6B"));
        p.handPointer = Square(ui, o, nameof(p.handPointer), 700, 400, "#F5C0A0");
        p.rightHand = Square(ui, o, nameof(p.rightHand), 300, 300, "#F5C0A0");
        Share(ui, o, p);

        builder
            .With(b => Button(ui, b.Object, p, nameof(PhotoShoot.OnBackBtnPress), 60, 60, "#8A5CF5"))
            .Dialog(nameof(p.backDialog), "Leave?", "", (nameof(PhotoShoot.Yes), "Yes"), (nameof(PhotoShoot.No), "No"),
                (menu, dim, dialog) => (menu.BG, menu.backDialog) = (dim, dialog));
        // The finished panel is handed over hidden, so it is up to the caller to show it.
        o.SetActive(false);
        return p;
    }

    /// <summary>
    /// The dressed girl as the dress-up hands her over (hidden): eyes, a swinging left hand, the raised right
    /// hand under "rightSholder" (hidden), and parts tagged "character" at orders 0 to 3, one of them off.
    /// </summary>
    public static SceneObject Girl()
    {
        // She has no parent, like the girl kept in the record, so she does not belong to any
        // panel.
        var body = new SceneObject("body");
        Part(body, PhotoShoot.EyeBlinkName, 4).SetActive(false);
        Swinging(Part(body, PhotoShoot.LeftHandName, 2));
        var shoulder = Part(body, PhotoShoot.RightShoulderName, 2);
        var hand = Swinging(Part(shoulder, PhotoShoot.RightHandName, 3));
        // Hidden until the cover's pose raises it, so a test can tell that the pose has shown it.
        hand.SetActive(false);
        Part(body, "face", 0);
        Part(body, "dress", 1);
        Part(body, "bag", 3).SetActive(false);
        // The one part without the character tag: its order must stay 5 when the others are
        // multiplied.
        Part(body, "shadow", 5).Tag = "Untagged";
        body.SetActive(false);
        return body;
    }

    static SceneObject Part(SceneObject parent, string name, int order)
    {
        var part = parent.CreateChild(name);
        part.Tag = PhotoShoot.CharacterTag;
        part.AddComponent<SpriteRenderer>().SortingOrder = order;
        return part;
    }

    static SceneObject Swinging(SceneObject part)
    {
        // Swings 10 degrees to each side; the pose has to stop it, or the girl on the cover would
        // keep moving.
        var swing = part.AddComponent<RotationTween>();
        (swing.From, swing.To, swing.Duration, swing.Style) = (-10f, 10f, 1f, TweenStyle.PingPong);
        return part;
    }

    static SceneObject Magazine(UiPieces ui, SceneObject parent, PhotoShoot panel, string name, float x, string handler)
    {
        var magazine = Square(ui, parent, name, x, 300, "#F2A7C8", 140, 190);
        magazine.AddComponent<BoxCollider>().Size = Screen.Size(140, 190);
        magazine.AddComponent<SpriteButton>().onClick.Add(panel, handler);
        // The slide away must be added before the move to the middle, and the pulse before the
        // shrink: tests fetch them as number 0 and 1 of their kind.
        Slide(magazine, Screen.At(x, 300), Screen.At(x, 900), LightSlide);
        Slide(magazine, Screen.At(x, 300), Screen.At(640, 300), LightSlide);
        UiPieces.Pulse(magazine, 1.05f);
        var shrink = magazine.AddComponent<ScaleTween>();
        (shrink.From, shrink.To, shrink.Duration, shrink.Enabled) = (Vector3.One, new Vector3(Shrunk, Shrunk, 1f), LightSlide, false);
        // A capture is screen-sized: the magazine shows it at a tenth.
        var image = magazine.CreateChild(AndroidNativeShare.ImageChildName);
        image.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        image.AddComponent<SpriteRenderer>();
        return magazine;
    }

    static SceneObject Cover(UiPieces ui, SceneObject parent, string name)
    {
        var cover = Square(ui, parent, name, 900, 360, "#C9A7F2", 300, 400);
        // Starts at nothing, so the cover is active but unseen until its tween grows it to full
        // size.
        cover.Transform.LocalScale = Vector3.Zero;
        var grow = cover.AddComponent<ScaleTween>();
        (grow.From, grow.To, grow.Duration, grow.Enabled) = (Vector3.Zero, Vector3.One, CoverGrow, false);
        return cover;
    }

    static void Share(UiPieces ui, SceneObject parent, PhotoShoot panel)
    {
        var share = parent.CreateChild("Share").AddComponent<AndroidNativeShare>();
        share.Polariod = Square(ui, parent, nameof(share.Polariod), 200, 560, "#FFFFFF", 220, 180);
        // 192 by 108 keeps the 16:9 shape of a 1280 by 720 capture. It is placed relative to its
        // frame, and stays clear until there is something to show.
        share.toDisplay = Square(ui, share.Polariod, nameof(share.toDisplay), 0, 0, "#FFFFFF", 192, 108, relative: true).GetComponent<Image>()!;
        share.toDisplay.Color = Color.Clear;
        (share.magOne, share.magTwo, share.magThree) = (panel.magOne, panel.magTwo, panel.magThree);
        share.btnCamera = Button(ui, parent, share, nameof(AndroidNativeShare.OnSaveScreenshotPress), 1200, 80, "#0000FF");
        share.logo = Hidden(Square(ui, parent, nameof(share.logo), 1200, 200, "#FF0000", 100, 60));
        Button(ui, parent, share, nameof(AndroidNativeShare.ShareScreenShot), 1080, 80, "#7ACB6B");
    }

    static PositionTween Slide(SceneObject obj, Vector3 from, Vector3 to, float seconds)
    {
        var slide = obj.AddComponent<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (from, to, seconds, false);
        return slide;
    }

    /// <summary>
    /// The object takes its handler's name, which is how tests find it, for example as
    /// backDialog/Yes. The handler must therefore be a method of the target, and no two buttons
    /// under one parent should share it.
    /// </summary>
    static SceneObject Button(UiPieces ui, SceneObject parent, Component target, string handler, float x, float y, string colour)
    {
        var button = Square(ui, parent, handler, x, y, colour, 90, 90);
        button.GetComponent<Image>()!.RaycastTarget = true;
        button.AddComponent<SpriteButton>().onClick.Add(target, handler);
        return button;
    }

    /// <summary>
    /// Screen.At places a piece on the screen; a child of an already placed piece needs
    /// Screen.Offset, or its parent's place would be added on top.
    /// </summary>
    static SceneObject Square(UiPieces ui, SceneObject parent, string name, float x, float y, string colour, float width = 80, float height = 80, bool relative = false) =>
        ui.Picture(parent, name, null, relative ? Screen.Offset(x, y) : Screen.At(x, y), Screen.Size(width, height), Color.FromHex(colour));

    /// <summary>
    /// Returns the same object, so a piece can be hidden in the very line that stores it.
    /// </summary>
    static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
