using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Make-up on the chosen girl's face close-up: nine categories, each with a button that slides its item
/// grid in. A pick puts the item on her at once, plays its short effect, ticks the category and stores
/// the item's index in the game record for the dress-up. She blinks on her own; the eye-shadow pass holds
/// her eyes closed and the lash pass holds them open until their effects end. Once all nine categories
/// are used, the next and dress-up buttons appear.
/// </summary>
public sealed class MakeUpScene : MakeoverPanel
{
    /// <summary>The named children of the face's layers that the passes show: the applicators and the blush brushes.</summary>
    public const string ToolShade = "toolShade", ToolEyeLash = "toolEyeLash", ToolOne = "toolOne", ToolTwo = "toolTwo";
    public const string LevelName = "MakeUp";
    public const string ScreenName = "MakeUpScene";
    public const string RewardPlacement = "UnlockedItemMakeUp";

    /// <summary>
    /// How long the applicators play before the colour fades in. The timers are set here and not
    /// read from the animations, so a change to an animation's length needs a change here too.
    /// </summary>
    const float ShadeApplied = 2.05f, LashApplied = 1.5f, BrushesFor = 1.5f;
    const float OpenAfterShade = 0.5f, OpenAfterLash = 0.1f;

    /// <summary>The categories in button order, as the game record's picks of this run are numbered.</summary>
    public const int Eyes = 0, Blush = 1, EyeShadow = 2, Lipstick = 3, Hair = 4, Necklace = 5, Gift = 6, Earrings = 7, Lashes = 8;

    public SceneObject character = null!;
    public SceneObject cloth = null!;
    public SceneObject eyeBehind = null!;
    public SceneObject eyeFront = null!;
    public SceneObject eyeBrows = null!;
    public SceneObject eyeLash = null!;
    public SceneObject lips = null!;
    public SceneObject hair = null!;
    public SceneObject eyeShades = null!;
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
    public SceneObject buttonDressUp = null!;
    public SceneObject? table;

    /// <summary>The girl on the panel (the first while none is chosen).</summary>
    int girl = 1;

    public MakeUpScene() : base(LevelName, ScreenName, RewardPlacement, categories: 9)
    {
    }

    /// <summary>The make-up's four further flags, beside the five every makeover panel has.</summary>
    public bool isSix { get => used[Necklace]; set => used[Necklace] = value; }
    public bool isSeven { get => used[Gift]; set => used[Gift] = value; }
    public bool isEight { get => used[Earrings]; set => used[Earrings] = value; }
    public bool isNine { get => used[Lashes]; set => used[Lashes] = value; }

    /// <summary>Each category: its grid, what a pick puts on her, the step that ends its effect, and the record field that keeps it for the dress-up.</summary>
    protected override MakeoverCategory[] Categories() =>
    [
        new(eyeGrid, i => Restart(eyeFront, eyeSprite[i], ParticleOne, ParticleTwo), nameof(EyeFrontParticleOff), ParticlesFor, (r, i) => r.eye = i),
        new(cheekShadeGrid, BrushOn, nameof(BrushAnimationOff), BrushesFor, (r, i) => r.cheekShades = i),
        new(eyeShadeGrid, ShadeOn, nameof(EyeShadeAnimatorOff), ShadeApplied, (r, i) => r.eyeShades = i),
        new(lipStickGrid, LipstickOn, nameof(LipsParticleOff), Keep: (r, i) => r.lipstick = i),
        new(hairGrid, HairOn, nameof(HairParticleOff), ParticlesFor, (r, i) => r.hair = i),
        new(necklaceGrid, i => Restart(necklace, necklaceSprite[i], ParticleOne), nameof(NecklaceParticleOff), ParticlesFor, (r, i) => r.necklace = i),
        new(giftGrid, i => Restart(gift, giftSprite[i], ParticleOne), nameof(GiftParticleOff), GiftParticleFor, (r, i) => r.gift = i),
        new(earingGrid, i => Restart(earing, earingSprite[i], ParticleOne, ParticleTwo), nameof(EaringParticleOff), ParticlesFor, (r, i) => r.earing = i),
        new(lasheGrid, LashesOn, nameof(LashAnimationOff), LashApplied, (r, i) => r.lashes = i),
    ];

    protected override SceneObject GoOnButton => buttonDressUp;

    /// <summary>Every part of her face from her own list: her skin, her closed lids, her features, her hair.</summary>
    protected override void DressTheGirl()
    {
        girl = Services.Record.GirlShown;
        var own = OwnSprites(girl);
        SceneObject[] parts = [eyeFront, eyeBehind, character, eyeBrows, lips, eyeLash, cloth, eyeBlink, hair];
        for (var n = 0; n < parts.Length; n++) SpriteOf(parts[n], own[n]);
        GirlDrawings.DressAll(Owner, girl);
    }

    /// <summary>A make-up pick ticks its category once its effect has started, and the completion check follows a second later.</summary>
    protected override void Taken(int k)
    {
        Tick(k);
        CheckSoon();
    }

    public void EyeBlinkClick() => OpenGrid(Eyes);

    public void CheekShadeClick() => OpenGrid(Blush);

    public void EyeShadesClick() => OpenGrid(EyeShadow);

    public void LipstickClick() => OpenGrid(Lipstick);

    public void OnHairBrushPress() => OpenGrid(Hair);

    public void OnNecklacePress() => OpenGrid(Necklace);

    public void OnGiftPress() => OpenGrid(Gift);

    public void OnEarningPress() => OpenGrid(Earrings);

    public void OnLashesPress() => OpenGrid(Lashes);

    public void GridEyeClick(SceneObject item) => Pick(Eyes, item);

    public void GridSheekShadeClick(SceneObject item) => Pick(Blush, item);

    public void GridEyeShadeClick(SceneObject item) => Pick(EyeShadow, item);

    public void GridLipstickClick(SceneObject item) => Pick(Lipstick, item);

    public void GridHairClick(SceneObject item) => Pick(Hair, item);

    public void GridNecklaceClick(SceneObject item) => Pick(Necklace, item);

    public void GridGiftClick(SceneObject item) => Pick(Gift, item);

    public void GridEaringClick(SceneObject item) => Pick(Earrings, item);

    public void GridLashesClick(SceneObject item) => Pick(Lashes, item);

    /// <summary>The blush goes on under the two brushes; its sparkles follow when they are done.</summary>
    void BrushOn(int i)
    {
        CancelScheduled(nameof(CheekShadeParticleOff));
        Particles(cheekShade, false);
        Brushes(false);
        SpriteOf(cheekShade, cheekShadeSprite[i]);
        Brushes(true);
    }

    public void BrushAnimationOff()
    {
        Brushes(false);
        Particles(cheekShade, true);
        Schedule(nameof(CheekShadeParticleOff), ParticlesFor);
    }

    /// <summary>The eye shadow goes on her open lids under the applicator, her eyes held closed, and on her closed lids from clear.</summary>
    void ShadeOn(int i)
    {
        HoldEyes(closed: true);
        StartApplying(eyeShades, ToolShade, eyeShareSprite[i]);
        eyeShadesOnLids.GetTween<AlphaTween>()!.ResetToBeginning();
        SpriteOf(eyeShadesOnLids, eyeShadeOnLidsSprite[i]);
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
        EndSparkles(nameof(EyeShadeParticleOff), Particles(eyeShades));
        Schedule(nameof(BlinkOffOne), OpenAfterShade);
    }

    /// <summary>The stick grows and strokes over her lips; the new colour, clear until then, fades in when the stroke ends.</summary>
    void LipstickOn(int i)
    {
        Child(lips, ParticleOne).SetActive(false);
        lips.GetTween<AlphaTween>()!.ResetToBeginning();
        lipstickTool.GetTween<ScaleTween>()!.PlayForward();
        SpriteOf(lipstickTool, lipstickToolSprite[i]);
        SpriteOf(lips, lipsSprite[i]);
        ImageOf(lips).Color = new Color(1f, 1f, 1f, 0f);
        var stroke = lipstickTool.GetTween<PositionTween>()!;
        stroke.ResetToBeginning();
        stroke.PlayForward();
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

    /// <summary>A hairstyle in her own colour.</summary>
    void HairOn(int i)
    {
        SpriteOf(hair, hairSprite[i]);
        GirlDrawings.DressAll(hair, girl);
        Child(hair, ParticleOne).SetActive(true);
    }

    /// <summary>The lashes go on under the wand, her eyes held open.</summary>
    void LashesOn(int i)
    {
        HoldEyes(closed: false);
        StartApplying(eyeLash, ToolEyeLash, lasheSprite[i]);
    }

    public void LashAnimationOff()
    {
        CancelScheduled(nameof(LashAnimationOff));
        FinishApplying(eyeLash, ToolEyeLash);
        Schedule(nameof(LashesParticleOff), ParticlesFor);
    }

    public void LashesParticleOff()
    {
        EndSparkles(nameof(LashesParticleOff), Particles(eyeLash));
        Schedule(nameof(BlinkOffOne), OpenAfterLash);
    }

    public void EyeFrontParticleOff() => EndSparkles(nameof(EyeFrontParticleOff), Particles(eyeFront));

    public void CheekShadeParticleOff() => EndSparkles(nameof(CheekShadeParticleOff), Particles(cheekShade));

    public void LipsParticleOff() => EndSparkles(nameof(LipsParticleOff), Child(lips, ParticleOne));

    public void HairParticleOff() => EndSparkles(nameof(HairParticleOff), Child(hair, ParticleOne));

    public void NecklaceParticleOff() => EndSparkles(nameof(NecklaceParticleOff), Child(necklace, ParticleOne));

    public void GiftParticleOff() => EndSparkles(nameof(GiftParticleOff), Child(gift, ParticleOne));

    public void EaringParticleOff() => EndSparkles(nameof(EaringParticleOff), Particles(earing));

    public void OnNextButtonPress() => MiniGameExits.MakeUpToHub.Leave(World);

    public void OnDressUpButtonPress() => MiniGameExits.MakeUpToDressUp.Leave(World);

    /// <summary>The eye-shadow and lash passes hold her eyes closed or open: blinking stops until the pass ends.</summary>
    void HoldEyes(bool closed)
    {
        eyeBlink.SetActive(closed);
        CancelScheduled(nameof(BlinkOffOne));
        CancelScheduled(nameof(BlinkOnOne));
    }

    /// <summary>The eye-shadow and lash passes: the layer starts over from clear with its new sprite while the applicator plays.</summary>
    void StartApplying(SceneObject layer, string tool, Sprite sprite)
    {
        // Rewinds the fade before the sprite changes, so the new colour does not show at full
        // strength before the applicator has finished.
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
        // Rebinding returns the applicator to its starting pose before it is switched off, so the
        // next pick plays it from the beginning.
        animator.Rebind();
        animator.Enabled = false;
        applicator.SetActive(false);
        // The fade that StartApplying rewound now runs, bringing in the sprite that was set while
        // the layer was clear.
        layer.GetTween<AlphaTween>()!.PlayForward();
        Particles(layer, true);
    }

    void Brushes(bool shown)
    {
        Child(cheekShade, ToolOne).SetActive(shown);
        Child(cheekShade, ToolTwo).SetActive(shown);
    }

    /// <summary>A new item on a layer with its sparkles started over.</summary>
    static void Restart(SceneObject layer, Sprite sprite, params string[] sparkles)
    {
        foreach (var name in sparkles) Child(layer, name).SetActive(false);
        SpriteOf(layer, sprite);
        foreach (var name in sparkles) Child(layer, name).SetActive(true);
    }

    static SceneObject[] Particles(SceneObject target) => [Child(target, ParticleOne), Child(target, ParticleTwo)];

    static void Particles(SceneObject target, bool shown)
    {
        foreach (var particle in Particles(target)) particle.SetActive(shown);
    }

    static void SpriteOf(SceneObject obj, Sprite sprite) => ImageOf(obj).Sprite = sprite;

    static Image ImageOf(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no image.");
}
