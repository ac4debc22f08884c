using System.Globalization;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Make-up on the chosen girl's face close-up: nine categories, each with a button that slides its item
/// grid in. A pick puts the item on her at once, plays its short effect, ticks the category and stores
/// the item's index in the game record for the dress-up. She blinks on her own; the eye-shadow pass holds
/// her eyes closed and the lash pass holds them open until their effects end. Once all nine categories
/// are used, the next and dress-up buttons appear.
/// </summary>
public sealed class MakeUpScene : BaseMenu, IUnlocksWithVideo
{
    public const string LevelName = "MakeUp";
    public const string ScreenName = "MakeUpScene";
    public const string RewardPlacement = "UnlockedItemMakeUp";
    public const string ParticleOne = "particleOne", ParticleTwo = "particleTwo";
    public const string ToolShade = "toolShade", ToolEyeLash = "toolEyeLash", ToolOne = "toolOne", ToolTwo = "toolTwo";

    const float BlinkOpenAfter = 0.5f, BlinkCloseAfter = 2.5f, FirstBlink = 0.5f;
    const float CheckAfter = 1f, ParticlesFor = 1.5f, GiftParticleFor = 1f;
    const float ShadeApplied = 2.05f, LashApplied = 1.5f, BrushesFor = 1.5f;
    const float OpenAfterShade = 0.5f, OpenAfterLash = 0.1f;

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public SceneObject character = null!;
    public SceneObject cloth = null!;
    public SceneObject eyeBehind = null!;
    public SceneObject eyeFront = null!;
    public SceneObject eyeBrows = null!;
    public SceneObject eyeLash = null!;
    public SceneObject lips = null!;
    public SceneObject eyeBlink = null!;
    public SceneObject hair = null!;
    public SceneObject eyeShades = null!;
    public Sprite[] characterOne = [];
    public Sprite[] characterTwo = [];
    public Sprite[] characterThree = [];
    public SceneObject eyeGrid = null!;
    public Sprite[] eyeSprite = [];
    public SceneObject cheekShadeGrid = null!;
    public SceneObject cheekShade = null!;
    public Sprite[] cheekShadeSprite = [];
    public SceneObject eyeShadeGrid = null!;
    public SceneObject? eyeShade;
    public Sprite[] eyeShareSprite = [];
    /// <summary>The eye shadow drawn on her closed lids, shown with them: the pass holds her eyes closed while it goes on.</summary>
    public SceneObject eyeShadesOnLids = null!;
    public Sprite[] eyeShadeOnLidsSprite = [];
    public SceneObject lipStickGrid = null!;
    public Sprite[] lipsSprite = [];
    public SceneObject lipstickTool = null!;
    public Sprite[] lipstickToolSprite = [];
    public SceneObject hairGrid = null!;
    public Sprite[] hairSprite = [];
    public SceneObject necklaceGrid = null!;
    public Sprite[] necklaceSprite = [];
    public SceneObject necklace = null!;
    public SceneObject giftGrid = null!;
    public Sprite[] giftSprite = [];
    public SceneObject gift = null!;
    public SceneObject earingGrid = null!;
    public Sprite[] earingSprite = [];
    public SceneObject earing = null!;
    public SceneObject lasheGrid = null!;
    public Sprite[] lasheSprite = [];
    public SceneObject[] tickArray = [];
    public bool isOne, isTwo, isThree, isFour, isFive, isSix, isSeven, isEight, isNine;
    public SceneObject nextScene = null!;
    public SceneObject buttonDressUp = null!;
    public SceneObject? table;
    public SceneObject rewardedPopUp = null!;
    public SceneObject? tempForVideo;
    public SceneObject label = null!;

    /// <summary>The girl's own reactions: she looks pleased at every pick.</summary>
    public GirlReactions? reactions;

    /// <summary>The girl on the panel (the first while none is chosen).</summary>
    int girl = 1;

    protected override void Start()
    {
        eyeGrid.SetActive(true);
        PlatformServices.Of(World).Analytics.ScreenVisit(ScreenName);
        SoundManager.Instance!.PlayBackGround(0);
        isOne = isTwo = isThree = isFour = isFive = isSix = isSeven = isEight = isNine = false;
        girl = GameManager.Instance!.GirlShown;
        DressTheFace();
        Schedule(nameof(BlinkOnOne), FirstBlink);
    }

    /// <summary>Every part of her face from her own list: her skin, her closed lids, her features, her hair.</summary>
    void DressTheFace()
    {
        var own = girl switch { 1 => characterOne, 2 => characterTwo, _ => characterThree };
        SceneObject[] parts = [eyeFront, eyeBehind, character, eyeBrows, lips, eyeLash, cloth, eyeBlink, hair];
        for (var n = 0; n < parts.Length; n++) SpriteOf(parts[n], own[n]);
        GirlDrawings.DressAll(Owner, girl);
    }

    public void BlinkOnOne()
    {
        CancelScheduled(nameof(BlinkOnOne));
        eyeBlink.SetActive(true);
        Schedule(nameof(BlinkOffOne), BlinkOpenAfter);
    }

    public void BlinkOffOne()
    {
        CancelScheduled(nameof(BlinkOffOne));
        eyeBlink.SetActive(false);
        Schedule(nameof(BlinkOnOne), BlinkCloseAfter);
    }

    public void EyeBlinkClick() => SlideIn(eyeGrid);

    public void CheekShadeClick() => SlideIn(cheekShadeGrid);

    public void EyeShadesClick() => SlideIn(eyeShadeGrid);

    public void LipstickClick() => SlideIn(lipStickGrid);

    public void OnHairBrushPress() => SlideIn(hairGrid);

    public void OnNecklacePress() => SlideIn(necklaceGrid);

    public void OnGiftPress() => SlideIn(giftGrid);

    public void OnEarningPress() => SlideIn(earingGrid);

    public void OnLashesPress() => SlideIn(lasheGrid);

    public void GridEyeClick(SceneObject item)
    {
        var i = Picked(item, 0, (record, index) => record.eye = index);
        CancelScheduled(nameof(EyeFrontParticleOff));
        Particles(eyeFront, false);
        SpriteOf(eyeFront, eyeSprite[i]);
        Particles(eyeFront, true);
        isOne = Ticked(0);
        Schedule(nameof(EyeFrontParticleOff), ParticlesFor);
    }

    public void EyeFrontParticleOff()
    {
        CancelScheduled(nameof(EyeFrontParticleOff));
        Particles(eyeFront, false);
    }

    public void GridSheekShadeClick(SceneObject item)
    {
        var i = Picked(item, 1, (record, index) => record.cheekShades = index);
        CancelScheduled(nameof(CheekShadeParticleOff));
        CancelScheduled(nameof(BrushAnimationOff));
        Particles(cheekShade, false);
        Brushes(false);
        SpriteOf(cheekShade, cheekShadeSprite[i]);
        Brushes(true);
        isTwo = Ticked(1);
        Schedule(nameof(BrushAnimationOff), BrushesFor);
    }

    public void BrushAnimationOff()
    {
        Brushes(false);
        Particles(cheekShade, true);
        Schedule(nameof(CheekShadeParticleOff), ParticlesFor);
    }

    public void CheekShadeParticleOff()
    {
        CancelScheduled(nameof(CheekShadeParticleOff));
        Particles(cheekShade, false);
    }

    public void GridEyeShadeClick(SceneObject item)
    {
        var i = Picked(item, 2, (record, index) => record.eyeShades = index);
        eyeBlink.SetActive(true);
        CancelScheduled(nameof(BlinkOffOne));
        CancelScheduled(nameof(BlinkOnOne));
        CancelScheduled(nameof(EyeShadeAnimatorOff));
        StartApplying(eyeShades, ToolShade, eyeShareSprite[i]);
        eyeShadesOnLids.GetTween<AlphaTween>()!.ResetToBeginning();
        SpriteOf(eyeShadesOnLids, eyeShadeOnLidsSprite[i]);
        isThree = Ticked(2);
        Schedule(nameof(EyeShadeAnimatorOff), ShadeApplied);
    }

    public void EyeShadeAnimatorOff()
    {
        CancelScheduled(nameof(EyeShadeAnimatorOff));
        FinishApplying(eyeShades, ToolShade);
        eyeShadesOnLids.GetTween<AlphaTween>()!.PlayForward();
        Schedule(nameof(EyeShadeParticleOff), ParticlesFor);
    }

    public void EyeShadeParticleOff()
    {
        CancelScheduled(nameof(EyeShadeParticleOff));
        Particles(eyeShades, false);
        Schedule(nameof(BlinkOffOne), OpenAfterShade);
    }

    public void GridLipstickClick(SceneObject item)
    {
        var i = Picked(item, 3, (record, index) => record.lipstick = index);
        CancelScheduled(nameof(LipsParticleOff));
        Child(lips, ParticleOne).SetActive(false);
        lips.GetTween<AlphaTween>()!.ResetToBeginning();
        lipstickTool.GetTween<ScaleTween>()!.PlayForward();
        SpriteOf(lipstickTool, lipstickToolSprite[i]);
        SpriteOf(lips, lipsSprite[i]);
        ImageOf(lips).Color = new Color(1f, 1f, 1f, 0f);
        var stroke = lipstickTool.GetTween<PositionTween>()!;
        stroke.ResetToBeginning();
        stroke.PlayForward();
        isFour = Ticked(3);
    }

    public void OnLipstickToolComplete()
    {
        lips.GetTween<AlphaTween>()!.PlayForward();
        lipstickTool.GetTween<ScaleTween>()!.PlayReverse();
        Child(lips, ParticleOne).SetActive(true);
        Schedule(nameof(LipsParticleOff), ParticlesFor);
        // The new colour on, she smiles in it.
        reactions?.Pleased();
    }

    public void LipsParticleOff()
    {
        CancelScheduled(nameof(LipsParticleOff));
        Child(lips, ParticleOne).SetActive(false);
    }

    public void GridHairClick(SceneObject item)
    {
        var i = Picked(item, 4, (record, index) => record.hair = index);
        CancelScheduled(nameof(HairParticleOff));
        SpriteOf(hair, hairSprite[i]);
        GirlDrawings.DressAll(hair, girl);
        Child(hair, ParticleOne).SetActive(true);
        isFive = Ticked(4);
        Schedule(nameof(HairParticleOff), ParticlesFor);
    }

    public void HairParticleOff()
    {
        CancelScheduled(nameof(HairParticleOff));
        Child(hair, ParticleOne).SetActive(false);
    }

    public void GridNecklaceClick(SceneObject item)
    {
        var i = Picked(item, 5, (record, index) => record.necklace = index);
        CancelScheduled(nameof(NecklaceParticleOff));
        Child(necklace, ParticleOne).SetActive(false);
        SpriteOf(necklace, necklaceSprite[i]);
        Child(necklace, ParticleOne).SetActive(true);
        isSix = Ticked(5);
        Schedule(nameof(NecklaceParticleOff), ParticlesFor);
    }

    public void NecklaceParticleOff()
    {
        CancelScheduled(nameof(NecklaceParticleOff));
        Child(necklace, ParticleOne).SetActive(false);
    }

    public void GridGiftClick(SceneObject item)
    {
        var i = Picked(item, 6, (record, index) => record.gift = index);
        CancelScheduled(nameof(GiftParticleOff));
        Child(gift, ParticleOne).SetActive(false);
        SpriteOf(gift, giftSprite[i]);
        Child(gift, ParticleOne).SetActive(true);
        isSeven = Ticked(6);
        Schedule(nameof(GiftParticleOff), GiftParticleFor);
    }

    public void GiftParticleOff()
    {
        CancelScheduled(nameof(GiftParticleOff));
        Child(gift, ParticleOne).SetActive(false);
    }

    public void GridEaringClick(SceneObject item)
    {
        var i = Picked(item, 7, (record, index) => record.earing = index);
        CancelScheduled(nameof(EaringParticleOff));
        Particles(earing, false);
        SpriteOf(earing, earingSprite[i]);
        Particles(earing, true);
        isEight = Ticked(7);
        Schedule(nameof(EaringParticleOff), ParticlesFor);
    }

    public void EaringParticleOff()
    {
        CancelScheduled(nameof(EaringParticleOff));
        Particles(earing, false);
    }

    public void GridLashesClick(SceneObject item)
    {
        var i = Picked(item, 8, (record, index) => record.lashes = index);
        eyeBlink.SetActive(false);
        CancelScheduled(nameof(BlinkOffOne));
        CancelScheduled(nameof(BlinkOnOne));
        CancelScheduled(nameof(LashAnimationOff));
        StartApplying(eyeLash, ToolEyeLash, lasheSprite[i]);
        isNine = Ticked(8);
        Schedule(nameof(LashAnimationOff), LashApplied);
    }

    public void LashAnimationOff()
    {
        CancelScheduled(nameof(LashAnimationOff));
        FinishApplying(eyeLash, ToolEyeLash);
        Schedule(nameof(LashesParticleOff), ParticlesFor);
    }

    public void LashesParticleOff()
    {
        CancelScheduled(nameof(LashesParticleOff));
        Particles(eyeLash, false);
        Schedule(nameof(BlinkOffOne), OpenAfterLash);
    }

    public void NextScene()
    {
        CancelScheduled(nameof(NextScene));
        if (!(isOne && isTwo && isThree && isFour && isFive && isSix && isSeven && isEight && isNine)) return;
        Celebration.Play(this, nextScene);
        nextScene.SetActive(true);
        buttonDressUp.SetActive(true);
    }

    public void OnNextButtonPress() => MiniGameExits.MakeUpToHub.Leave(World);

    public void OnDressUpButtonPress() => MiniGameExits.MakeUpToDressUp.Leave(World);

    /// <summary>The back key closes the video offer first: its card lies over the dialog's buttons.</summary>
    public override void OnBackBtnPress()
    {
        if (rewardedPopUp.ActiveSelf) RewardedVideoPopOff();
        else BackDialog.Open(BG, backDialog);
    }

    public void Yes() => BackDialog.Leave(BG, backDialog, LevelName);

    public void No() => BackDialog.Close(BG, backDialog);

    public void OnRewardedVideoPress(SceneObject videoLock)
    {
        VideoOffer.Show(rewardedPopUp, label);
        tempForVideo = videoLock;
    }

    SceneObject IUnlocksWithVideo.NoVideoLabel => label;

    public void RewardedVideoPopOff()
    {
        CancelScheduled(nameof(RewardedVideoPopOff));
        VideoOffer.Close(rewardedPopUp, label);
    }

    public void OnGiveReward() => VideoOffer.Reward(World, tempForVideo!, RewardPlacement);

    /// <summary>The common start of every pick of category <paramref name="k"/>: the sparkle sound and the index stored in the game record, as picked in this run.</summary>
    int Picked(SceneObject item, int k, Action<GameManager, int> store)
    {
        var sounds = SoundManager.Instance!;
        sounds.PlayOneShots(sounds.Sparkle);
        var index = IndexOf(item);
        var record = GameManager.Instance!;
        store(record, index);
        record.madeUpThisRun[k] = true;
        reactions?.Pleased();
        return index;
    }

    /// <summary>Ticks category <paramref name="k"/> and asks for the completion check; the result is the category's new flag.</summary>
    bool Ticked(int k)
    {
        tickArray[k].SetActive(true);
        Schedule(nameof(NextScene), CheckAfter);
        return true;
    }

    void SlideIn(SceneObject grid) => ItemGridSlide.SlideIn(grid, Grids());

    SceneObject[] Grids() =>
        [eyeGrid, cheekShadeGrid, eyeShadeGrid, lipStickGrid, hairGrid, necklaceGrid, giftGrid, earingGrid, lasheGrid];

    /// <summary>The eye-shadow and lash passes: the layer starts over from clear with its new sprite while the applicator plays.</summary>
    void StartApplying(SceneObject layer, string tool, Sprite sprite)
    {
        layer.GetTween<AlphaTween>()!.ResetToBeginning();
        Particles(layer, false);
        var applicator = Child(layer, tool);
        applicator.SetActive(true);
        SpriteOf(layer, sprite);
        applicator.GetComponent<Animator>()!.Enabled = true;
    }

    void FinishApplying(SceneObject layer, string tool)
    {
        var applicator = Child(layer, tool);
        var animator = applicator.GetComponent<Animator>()!;
        animator.Rebind();
        animator.Enabled = false;
        applicator.SetActive(false);
        layer.GetTween<AlphaTween>()!.PlayForward();
        Particles(layer, true);
    }

    void Brushes(bool shown)
    {
        Child(cheekShade, ToolOne).SetActive(shown);
        Child(cheekShade, ToolTwo).SetActive(shown);
    }

    static void Particles(SceneObject target, bool shown)
    {
        Child(target, ParticleOne).SetActive(shown);
        Child(target, ParticleTwo).SetActive(shown);
    }

    /// <summary>A grid item's name is its number from 1; the index into the category's list is one less.</summary>
    static int IndexOf(SceneObject item) => int.Parse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture) - 1;

    static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");

    static void SpriteOf(SceneObject obj, Sprite sprite) => ImageOf(obj).Sprite = sprite;

    static Image ImageOf(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no image.");
}
