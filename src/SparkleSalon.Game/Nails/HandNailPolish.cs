using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Nails;

/// <summary>
/// Nail art: plain and glitter polish painted nail by nail, a designer set and a fun set put on all five
/// nails, and a ring dropped on the ring finger, in any order. Each of the five kinds sets its flag in the
/// game record and asks for a check half a second later; the check that finds all five done shows the
/// finish buttons.
/// </summary>
public sealed class HandNailPolish : BaseMenu
{
    public const string LevelName = "HandNailPolish";
    public const string ScreenName = "HandNailPolishScene";
    /// <summary>
    /// The name of the child under each finger that carries the nail's image.
    /// </summary>
    public const string NailName = "Nail";
    const float CheckAfter = 0.5f;

    public SceneObject BG = null!;
    public SceneObject backDialog = null!;
    /// <summary>The panel of the world whose frames run on this thread.</summary>
    public static HandNailPolish? instance => GameServices.Current?.HandNailPolish;
    public SceneObject hand = null!;
    /// <summary>
    /// Sprites for the brush, while simpleNails and glitterNails below hold the painted nails. A
    /// brush sprite's name must be its number, since SpriteNumber.Pick uses it to find the nail: a
    /// brush showing "3" paints simpleNails[2].
    /// </summary>
    public Sprite[] simpleNailPolish = [];
    public Sprite[] glitterNailPolish = [];
    public Sprite[] designerNails = [];
    public Sprite[] funNails = [];
    public Sprite[] simpleNails = [];
    public Sprite[] glitterNails = [];
    public Sprite[] rings = [];
    public SceneObject holderSimpleNP = null!;
    public SceneObject holderGlitterNP = null!;
    public SceneObject centerRing = null!;
    public SceneObject nextButton = null!;
    public SceneObject nextButton1 = null!;
    public SceneObject particle = null!;

    protected override void Awake()
    {
        var services = Services;
        if (services.HandNailPolish is null || services.HandNailPolish.IsDestroyed) services.HandNailPolish = this;
    }

    protected override void Start()
    {
        PlatformServices.Of(World).Analytics.ScreenVisit(ScreenName);
        Services.Sounds.PlayBackGround(0);
    }

    /// <summary>
    /// Puts the chosen polish on the plain brush and hides the glitter one. Choosing does not count
    /// as done; the flag is set when the brush leaves a nail. The index counts from 1.
    /// </summary>
    public void OnClickSimpleNailPolish(int index)
    {
        ImageOf(holderSimpleNP).Sprite = simpleNailPolish[index - 1];
        holderGlitterNP.SetActive(false);
        holderSimpleNP.SetActive(true);
    }

    public void OnClickGlitterNailPolish(int index)
    {
        ImageOf(holderGlitterNP).Sprite = glitterNailPolish[index - 1];
        holderGlitterNP.SetActive(true);
        holderSimpleNP.SetActive(false);
    }

    public void OnSelectDesignerNail(int index)
    {
        var record = Services.Record;
        record.isDesignerNail = true;
        PutOnEveryNail(designerNails, index);
    }

    public void OnSelectFunNail(int index)
    {
        var record = Services.Record;
        record.isFunNail = true;
        PutOnEveryNail(funNails, index);
    }

    /// <summary>
    /// Only shows the ring tool; isRing is set when PlaceRingTrigger sees it dropped.
    /// </summary>
    public void OnSelectRing(int index)
    {
        var image = ImageOf(centerRing);
        image.Sprite = rings[index - 1];
        // A drop switches the tool's image off and rewinds its scale tween, so choosing a ring has
        // to enable the image and play the tween again.
        image.Enabled = true;
        centerRing.GetTween<ScaleTween>()!.PlayForward();
    }

    public void CallNextScene() => Schedule(nameof(OnNextButtonShow), CheckAfter);

    public void OnNextButtonShow()
    {
        var record = Services.Record;
        if (!(record.isDesignerNail && record.isFunNail && record.isSimpleNailPolsih && record.isGlitterNailPolish && record.isRing))
            return;
        CancelScheduled(nameof(OnNextButtonShow));
        Celebration.Play(this, nextButton);
        nextButton.SetActive(true);
        nextButton1.SetActive(true);
        particle.SetActive(true);
    }

    public void OnTapNextButton() => MiniGameExits.NailArtToHub.Leave(World);

    public void OnTapSceneNextButton() => MiniGameExits.NailArtToMakeUp.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes() => BackDialog.Leave(BG, backDialog, LevelName);

    public void No() => BackDialog.Close(BG, backDialog);

    /// <summary>The image of the nail on finger <paramref name="finger"/> ("1" to "5") of the hand.</summary>
    public Image NailOf(string finger) =>
        ImageOf(hand.FindChild(finger)?.FindChild(NailName)
                ?? throw new InvalidOperationException($"The hand '{hand.Path}' has no finger '{finger}' with a nail."));

    void PutOnEveryNail(Sprite[] sprites, int index)
    {
        CallNextScene();
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
        for (var finger = 1; finger <= 5; finger++) NailOf($"{finger}").Sprite = sprites[index - 1];
    }

    static Image ImageOf(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no image.");
}
