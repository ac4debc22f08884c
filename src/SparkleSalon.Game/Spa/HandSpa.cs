using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// The hand spa: the girl's hand and five tools in a fixed order (polish remover, soap, shower, nail cutter,
/// file), as the builder lists them in <see cref="steps"/>. Each tool's trigger calls
/// <see cref="NextApplicator"/> when it is done; the filed nails show the button on to the nail art.
/// </summary>
public sealed class HandSpa : BaseMenu
{
    public SceneObject? BG;
    public SceneObject? backDialog;
    public SceneObject? particle;
    public SceneObject? nextButton;
    public Sprite? pressedNailCutter;
    public Sprite? unPressedNailCutter;
    public SceneObject? hand;
    public SceneObject[] applicators = [];
    public SpaStep[] steps = [];
    /// <summary>The panel of the world whose frames run on this thread.</summary>
    public static HandSpa? instance => GameServices.Current?.HandSpa;
    public Sprite? showerSprite;
    public Sprite? defaultSprite;
    public SceneObject? froth;

    protected override void Awake()
    {
        var services = Services;
        if (services.HandSpa is null || services.HandSpa.IsDestroyed) services.HandSpa = this;
    }

    protected override void Start()
    {
        PlatformServices.Of(World).Analytics.ScreenVisit("HandSpaScene");
        Services.Sounds.PlayBackGround(1);
        StartAfresh();
    }

    // The nail counters live in the game record for the whole run; a new visit starts them again so that
    // every step can reach its mark (a first visit finds them at 0 anyway).
    void StartAfresh()
    {
        var record = Services.Record;
        record.countNailPolish = 0;
        record.countNailCutter = 0;
        record.countNailSharpner = 0;
        record.localCountNailCutter1 = 0;
        record.localCountNailCutter2 = 0;
        record.localCountNailCutter3 = 0;
        record.localCountNailCutter4 = 0;
        record.localCountNailCutter5 = 0;
    }

    /// <summary>
    /// Runs step <paramref name="counter"/> of the chain (named in <see cref="HandSpaChain"/>): the next tool
    /// comes in with the colliders it works on. A counter outside the chain does nothing.
    /// </summary>
    public void NextApplicator(int counter)
    {
        if (counter >= 0 && counter < steps.Length) steps[counter].Run(World);
    }

    public void OnShowerPointerDown(SceneObject g)
    {
        Services.PlayTap();
        applicators[2].GetComponent<Image>()!.Sprite = showerSprite;
        g.SetActive(true);
    }

    public void OnShowerPointerUp(SceneObject g)
    {
        Services.PlayTap();
        applicators[2].GetComponent<Image>()!.Sprite = defaultSprite;
        g.SetActive(false);
    }

    public void OnNailCutterPointerDown()
    {
        Services.PlayTap();
        applicators[3].GetComponent<Image>()!.Sprite = pressedNailCutter;
    }

    public void OnNailCutterPointerUp()
    {
        Services.PlayTap();
        applicators[3].GetComponent<Image>()!.Sprite = unPressedNailCutter;
    }

    public void NextButton_NailPolish() => MiniGameExits.HandSpaToNailArt.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes() => BackDialog.Leave(BG, backDialog, "HandSpa");

    public void No() => BackDialog.Close(BG, backDialog);
}
