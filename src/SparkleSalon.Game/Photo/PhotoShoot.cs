using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Photo;

/// <summary>
/// The photo shoot: the dressed girl blinks in the studio while three magazines wait. Tapping one brings
/// the light in and sends the others away; when the selection tweens end the magazines shrink and the
/// camera and viewfinder appear. The camera flashes, the studio is cleared and the chosen cover grows with a
/// posed copy of the girl on it; the hub button follows. The studio girl is a copy of the one the dress-up
/// handed over, so that the game record keeps its girl for the next visit whichever way this one ends; after
/// a restart that girl is dressed again from what was saved of her.
/// </summary>
public sealed class PhotoShoot : BaseMenu
{
    public const string LevelName = "PhotoShoot";
    public const string ScreenName = "PhotoshootScene";
    public const string EyeBlinkName = "eyeBlink", LeftHandName = "leftHand";
    public const string RightShoulderName = "rightSholder", RightHandName = "rightHand";
    public const string CharacterTag = "character";
    public const int CoverOrderFactor = 450;

    public const float StudioScale = 0.8f, CoverScale = 0.7f, CoverTilt = 12.21f;
    public static readonly Vector3 StudioPosition = new(-0.12f, -0.18f, 0f), CoverPosition = new(-0.31f, -0.93f, 0f);

    const float FirstBlink = 0.5f, EyesClosedFor = 0.5f, EyesOpenFor = 2.5f;
    const float FlashFor = 1f, ClearedFor = 1f, HubButtonAfter = 1.2f;

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public SceneObject _LevelLogic = null!;
    public SceneObject? childObject;
    public SceneObject? eyeBlinkCopy;
    public SceneObject magOne = null!;
    public SceneObject? magOneChild;
    public SceneObject magTwo = null!;
    public SceneObject magThree = null!;
    public SceneObject realLight = null!;
    public SceneObject light = null!;
    public SceneObject viewFinder = null!;
    public SceneObject cameraClick = null!;
    public bool isMagOne, isMagTwo, isMagThree;
    public bool isMagOneOne, isMagTwoTwo, isMagThreeThree;
    public SceneObject magOneOne = null!;
    public SceneObject magTwoTwo = null!;
    public SceneObject magThreeThree = null!;
    public SceneObject nextScene = null!;
    public SceneObject handPointer = null!;
    public SceneObject rightHand = null!;

    protected override void Start()
    {
        PlatformServices.Of(World).Analytics.ScreenVisit(ScreenName);
        Services.Sounds.PlayBackGround(0);
        isMagOne = isMagTwo = isMagThree = false;
        isMagOneOne = isMagTwoTwo = isMagThreeThree = false;

        childObject = DressedGirl().Copy();
        childObject.SetParent(_LevelLogic, keepWorldPlacement: false);
        childObject.Transform.LocalScale = new Vector3(StudioScale, StudioScale, StudioScale);
        childObject.Transform.LocalPosition = StudioPosition;
        childObject.SetActive(true);
        eyeBlinkCopy = Child(childObject, EyeBlinkName);
        Schedule(nameof(BlinkOnOne), FirstBlink);
    }

    public void BlinkOnOne()
    {
        CancelScheduled(nameof(BlinkOnOne));
        eyeBlinkCopy!.SetActive(true);
        Schedule(nameof(BlinkOffOne), EyesClosedFor);
    }

    public void BlinkOffOne()
    {
        CancelScheduled(nameof(BlinkOffOne));
        eyeBlinkCopy!.SetActive(false);
        Schedule(nameof(BlinkOnOne), EyesOpenFor);
    }

    public void OnMagzineOnePress()
    {
        Chosen(magOne, magTwo, magThree);
        isMagOne = true;
    }

    public void OnMagzineTwoPress()
    {
        Chosen(magTwo, magOne, magThree);
        isMagTwo = true;
    }

    public void OnMagzineThreePress()
    {
        Chosen(magThree, magOne, magTwo);
        isMagThree = true;
    }

    /// <summary>The end of the selection tweens: the magazines stop pulsing and shrink, and the chosen cover is armed.</summary>
    public void MagGotWaySmall()
    {
        foreach (var magazine in Magazines())
        {
            Tween<ScaleTween>(magazine, 0).Enabled = false;
            Tween<ScaleTween>(magazine, 1).PlayForward();
        }
        if (isMagOne)
        {
            Tween<PositionTween>(magOne, 1).PlayForward();
            isMagOneOne = true;
        }
        else if (isMagTwo) isMagTwoTwo = true;
        else if (isMagThree) isMagThreeThree = true;
        else
        {
            isMagOne = isMagTwo = isMagThree = false;
            return;
        }
        cameraClick.SetActive(true);
        viewFinder.SetActive(true);
        isMagOne = isMagTwo = isMagThree = false;
    }

    public void OnViewFinderPress()
    {
        handPointer.SetActive(false);
        Tween<PositionTween>(viewFinder, 0).Enabled = false;
    }

    public void OnCameraClick()
    {
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
        viewFinder.SetActive(false);
        light.SetActive(true);
        Schedule(nameof(RemoveLight), FlashFor);
    }

    public void RemoveLight()
    {
        CancelScheduled(nameof(RemoveLight));
        light.SetActive(false);
        viewFinder.SetActive(false);
        Tween<PositionTween>(realLight, 0).PlayReverse();
        cameraClick.SetActive(false);
        foreach (var magazine in Magazines()) magazine.SetActive(false);
        Schedule(nameof(ShowMagzine), ClearedFor);
    }

    public void ShowMagzine()
    {
        CancelScheduled(nameof(ShowMagzine));
        SceneObject cover;
        if (isMagOneOne) cover = magOneOne;
        else if (isMagTwoTwo) cover = magTwoTwo;
        else if (isMagThreeThree) cover = magThreeThree;
        else return;

        Tween<ScaleTween>(cover, 0).PlayForward();
        Celebration.Play(this);
        childObject?.SetActive(false);
        rightHand.SetActive(false);

        // The same field for every cover: it is the copy on whichever cover is shown.
        if (magOneChild is { IsDestroyed: false } earlier) earlier.Destroy();
        magOneChild = DressedGirl().Copy();
        magOneChild.SetParent(cover, keepWorldPlacement: false);
        magOneChild.Transform.LocalScale = new Vector3(CoverScale, CoverScale, CoverScale);
        magOneChild.Transform.LocalPosition = CoverPosition;
        magOneChild.Transform.LocalRotation = CoverTilt;
        magOneChild.SetActive(true);

        // The pose is frozen: eyes open, both hands still, the raised right hand shown.
        Child(magOneChild, EyeBlinkName).SetActive(false);
        Tween<RotationTween>(Child(magOneChild, LeftHandName), 0).Enabled = false;
        var hand = Child(Child(magOneChild, RightShoulderName), RightHandName);
        hand.SetActive(true);
        Tween<RotationTween>(hand, 0).Enabled = false;

        // Above the cover's own pictures: multiplied, so a part at order 0 stays under the ones above it.
        foreach (var part in magOneChild.SelfAndDescendants())
            if (part.Tag == CharacterTag && part.ActiveInHierarchy && part.GetComponent<SpriteRenderer>() is { } renderer)
                renderer.SortingOrder *= CoverOrderFactor;

        if (cover == magOneOne) isMagOneOne = false;
        else if (cover == magTwoTwo) isMagTwoTwo = false;
        else isMagThreeThree = false;
        Schedule(nameof(NextLevel), HubButtonAfter);
    }

    public void NextLevel()
    {
        CancelScheduled(nameof(NextLevel));
        nextScene.SetActive(true);
    }

    public void OnNextButtonPress() => MiniGameExits.PhotoShootToHub.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes() => BackDialog.Leave(BG, backDialog, LevelName);

    public void No() => BackDialog.Close(BG, backDialog);

    /// <summary>A tap on a magazine: only its own collider goes off, the light slides in and the other two slide away.</summary>
    void Chosen(SceneObject chosen, SceneObject other, SceneObject another)
    {
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.Buttons[0]);
        (chosen.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{chosen.Path}' has no box collider.")).Enabled = false;
        Tween<PositionTween>(realLight, 0).PlayForward();
        Tween<PositionTween>(other, 0).PlayForward();
        Tween<PositionTween>(another, 0).PlayForward();
    }

    SceneObject[] Magazines() => [magOne, magTwo, magThree];

    /// <summary>
    /// The girl the dress-up handed on. Without one in this run: the one saved last while she is set for the
    /// photo shoot (a restart), or else the girl shown as she comes (a game started on this panel).
    /// </summary>
    SceneObject DressedGirl()
    {
        var record = Services.Record;
        if (record.DressUpCharacter is { IsDestroyed: false } girl) return girl;
        var saved = World.Prefs.GetInt(PrefsKeys.IsGirlSet) == 1 ? DressedLook.Read(World.Prefs, Log) : null;
        return DressUpScene.BringBack(Owner.Scene!, saved ?? new DressedLook { Girl = record.GirlShown })
            ?? throw new InvalidOperationException("There is no dressed girl to photograph, and none could be dressed again.");
    }

    static T Tween<T>(SceneObject obj, int index) where T : Tween =>
        obj.GetTween<T>(index) ?? throw new InvalidOperationException($"'{obj.Path}' has no {(index == 0 ? "first" : "second")} {typeof(T).Name}.");

    static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");
}
