using System.Collections;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Spa;

/// <summary>
/// The face spa: the chosen girl's face and a chain of tools that come in one at a time, as the builder lists
/// them in <see cref="steps"/>. Each tool's trigger calls <see cref="NextApplicator"/> when its work is done;
/// the steamer finishes the treatment on a timer and shows the two finish buttons.
/// </summary>
public sealed class FaceSpa : BaseMenu
{
    public SceneObject? BG;
    public SceneObject? backDialog;
    public SceneObject? basin;
    public SceneObject? wash;
    public SceneObject? table;
    public SceneObject? character;
    public SceneObject? cloth;
    public SceneObject? eyeBehind;
    public SceneObject? eyeFront;
    public SceneObject? eyeBrows;
    public SceneObject? eyeLash;
    public SceneObject? lips;
    public SceneObject? eyeBlink;
    public SceneObject? hair;
    public SceneObject? eyeShades;
    public Sprite[] characterOne = [];
    public Sprite[] characterTwo = [];
    public Sprite[] characterThree = [];
    public SceneObject? eyesCLose;
    public SceneObject? particleOne;
    public SceneObject? particleTwo;
    public SceneObject? mudMask;
    public SceneObject? aloeVera;
    public SceneObject? eyeOne;
    public SceneObject? eyeTwo;
    public SceneObject? pimples;
    public SceneObject? rightEyebrow;
    public SceneObject? leftEyebrow;
    public SceneObject? nextButton;
    public SceneObject? nextSceneButton;
    public Sprite? pressedNailCutter;
    public Sprite? unPressedNailCutter;
    public SceneObject[] applicators = [];
    public SpaStep[] steps = [];
    /// <summary>The panel of the world whose frames run on this thread.</summary>
    public static FaceSpa? instance => GameServices.Current?.FaceSpa;
    public Sprite? showerSprite;
    public Sprite? defaultSprite;
    public SceneObject? froth;

    protected override void Awake()
    {
        var services = Services;
        if (services.FaceSpa is null || services.FaceSpa.IsDestroyed) services.FaceSpa = this;
    }

    protected override void Start()
    {
        PlatformServices.Of(World).Analytics.ScreenVisit("FaceSpa");
        Services.Sounds.PlayBackGround(1);
        StartAfresh();
        DressTheGirl(Services.Record.SelectedCharacter);
    }

    // The stroke counters live in the game record for the whole run; a new visit starts them again so that
    // its plucker, pimple and cucumber steps can reach their marks (a first visit finds them at 0 anyway).
    void StartAfresh()
    {
        var record = Services.Record;
        record.countPlucker = 0;
        record.countPimpleRemover = 0;
        record.countCocumber = 0;
    }

    void DressTheGirl(int girl)
    {
        // With no girl chosen she is the first girl, whole: never one girl's face on another's skin.
        var sprites = girl switch
        {
            2 => characterTwo,
            3 => characterThree,
            _ => characterOne,
        };
        Log.Info("Selected Character : " + girl, this);
        SetSprite(eyeFront, sprites[0]);
        SetSprite(character, sprites[2]);
        SetSprite(eyeBrows, sprites[3]);
        SetSprite(lips, sprites[4]);
        SetSprite(cloth, sprites[6]);
        SetSprite(eyeBlink, sprites[7]);
        // The steam closes her eyes with the same lids she blinks with.
        SetSprite(eyesCLose, sprites[7]);
        SetSprite(hair, sprites[8]);
    }

    static void SetSprite(SceneObject? obj, Sprite sprite) => Renderer(obj).Sprite = sprite;

    static SpriteRenderer Renderer(SceneObject? obj) =>
        obj?.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{obj?.Path}' has no sprite renderer.");

    /// <summary>
    /// Runs step <paramref name="counter"/> of the chain (named in <see cref="FaceSpaChain"/>): the next tool
    /// comes in with the colliders it works on. A counter outside the chain does nothing.
    /// </summary>
    public void NextApplicator(int counter)
    {
        if (counter >= 0 && counter < steps.Length) steps[counter].Run(World);
    }

    // The chain ends with the steamer, which works on a timer rather than under the player's hand.
    SceneObject Steamer => steps[^1].tool ?? throw new InvalidOperationException("The face spa's last step brings no steamer.");

    public void OnShowerPointerDown(SceneObject g)
    {
        Services.PlayTap();
        applicators[1].GetComponent<Image>()!.Sprite = showerSprite;
        g.SetActive(true);
    }

    public void OnShowerPointerUp(SceneObject g)
    {
        Services.PlayTap();
        applicators[1].GetComponent<Image>()!.Sprite = defaultSprite;
        g.SetActive(false);
    }

    public void OnPluckerPointerDown()
    {
        Services.PlayTap();
        applicators[2].GetComponent<Image>()!.Sprite = pressedNailCutter;
    }

    public void OnPluckerPointerUp()
    {
        Services.PlayTap();
        applicators[2].GetComponent<Image>()!.Sprite = unPressedNailCutter;
    }

    public void OnFinishSteamerTween(SceneObject towel) => StartRoutine(StartSteamer());

    IEnumerator StartSteamer()
    {
        var steamer = Steamer;
        var steam = steamer.Children[0];
        yield return Wait.Seconds(1.1f);
        eyesCLose!.SetActive(true);
        steamer.GetTween<PositionTween>(1)!.PlayForward();
        steam.SetActive(true);
        yield return Wait.Seconds(8f);
        steamer.GetTween<PositionTween>(1)!.Enabled = false;
        steam.SetActive(false);
        yield return Wait.Seconds(0.5f);
        steamer.GetTween<PositionTween>(2)!.PlayForward();
        eyesCLose.SetActive(false);
        yield return Wait.Seconds(2f);
        particleOne!.SetActive(true);
        yield return Wait.Seconds(1.5f);
        nextButton!.SetActive(true);
        nextSceneButton!.SetActive(true);
        particleTwo!.SetActive(true);
        Celebration.Play(this);
    }

    public void OnTapTowel(SceneObject towel)
    {
        Services.PlayTap();
        towel.GetTween<PositionTween>(1)!.PlayForward();
        towel.GetTween<ScaleTween>(1)!.PlayForward();
    }

    public void OnFinishTowelFirstTween(SceneObject towel)
    {
    }

    public void StartSound() => Services.PlayTap();

    public void OnTapNextButton() => MiniGameExits.FaceSpaToHub.Leave(World);

    public void OnNextSceneButton() => MiniGameExits.FaceSpaToHandSpa.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes()
    {
        Services.PlayTap();
        BackDialog.Leave(BG, backDialog, "FaceSpa");
    }

    public void No()
    {
        Services.PlayTap();
        BackDialog.Close(BG, backDialog);
    }
}
