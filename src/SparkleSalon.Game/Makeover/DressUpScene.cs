using System.Globalization;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Dressing the chosen girl in full figure: five categories (hair, dress, shoes, bag, gift), each with a
/// button that slides its item grid in. A pick dresses her at once with a short sparkle and ticks the
/// category. Once the make-up has been finished she wears the picks made in this run. Once all five are
/// used, the next and photo-shoot buttons appear; both hand a hidden copy of her to the photo shoot and save
/// what she wears, from which a restart dresses her again. She is always dressed as one girl, her own
/// drawings chosen by the panel, so a copy stays as she was dressed.
/// </summary>
public sealed class DressUpScene : BaseMenu, IUnlocksWithVideo
{
    public const string LevelName = "DressUp";
    public const string ScreenName = "DressUpScene";
    public const string RewardPlacement = "UnlockedItemDressUp";
    public const string ParticleOne = "particleOne", ParticleTwo = "particleTwo";
    public const string RightShoulderName = "rightSholder", RightHandName = "rightHand";
    public const float BodyScale = 0.8f;

    const float BlinkOpenAfter = 0.5f, BlinkCloseAfter = 2.5f, FirstBlink = 0.5f;
    const float CheckAfter = 1f, ParticlesFor = 1.5f, GiftParticleFor = 1f;

    /// <summary>Where each girl's own hair is in the hair list, for girls 1 to 3: she wears it until she picks.</summary>
    static readonly int[] DefaultHair = [4, 9, 8];

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public SceneObject body = null!;
    public SceneObject dress = null!;
    public SceneObject eyeFront = null!;
    public SceneObject eyeLash = null!;
    public SceneObject eyeShades = null!;
    public SceneObject lips = null!;
    public SceneObject hair = null!;
    public SceneObject cheekShades = null!;
    public SceneObject earing = null!;
    public SceneObject necklace = null!;
    public SceneObject shoe = null!;
    public SceneObject bag = null!;
    public SceneObject eyeBlink = null!;
    public SceneObject gift = null!;
    public SceneObject leftHand = null!;
    public SceneObject rightHand = null!;
    public SceneObject rightShoulder = null!;
    public SceneObject? eyeBehind;
    public Sprite[] bagSprite = [];
    public Sprite[] cheekshadeSprite = [];
    public Sprite[] dressSprite = [];
    public Sprite[] earingRingSprite = [];
    public Sprite[] eyeShadeSprite = [];
    public Sprite[] giftSprite = [];
    public Sprite[] hairSprite = [];
    public Sprite[] lashesSprite = [];
    public Sprite[] lensSprite = [];
    public Sprite[] lipsSprite = [];
    public Sprite[] necklaceSprite = [];
    public Sprite[] shoeSprite = [];
    public Sprite[] characterOne = [];
    public Sprite[] characterTwo = [];
    public Sprite[] characterThree = [];
    public SceneObject hairGrid = null!;
    public SceneObject dressGrid = null!;
    public SceneObject shoeGrid = null!;
    public SceneObject bagGrid = null!;
    public SceneObject giftGrid = null!;
    public SceneObject[] tickArray = [];
    public bool isOne, isTwo, isThree, isFour, isFive;
    public SceneObject nextScene = null!;
    public SceneObject buttonPhotoShoot = null!;
    public SceneObject? hairScroll, dressScroll, shoeScroll, bagScroll, giftScroll;
    public SceneObject rewardedPopUp = null!;
    public SceneObject? tempForVideo;
    public SceneObject label = null!;
    public SceneObject left = null!;
    public SceneObject right = null!;
    public Sprite[] leftSprite = [];
    public Sprite[] rightSprite = [];

    /// <summary>The girl's own reactions: she looks pleased at every pick, and is at rest when she is copied.</summary>
    public GirlReactions? reactions;

    /// <summary>What she wears in this visit, saved when she is handed on.</summary>
    DressedLook look = new();

    protected override void Start()
    {
        hairGrid.SetActive(true);
        PlatformServices.Of(World).Analytics.ScreenVisit(ScreenName);
        SoundManager.Instance!.PlayBackGround(0);
        isOne = isTwo = isThree = isFour = isFive = false;
        var record = GameManager.Instance!;
        look = new DressedLook { Girl = record.GirlShown };
        PutOnHerOwnLook(Live, look.Girl);
        if (World.Prefs.GetInt(PrefsKeys.IsMakeUpDone) == 1)
        {
            TakeTheMakeUpOfThisRun(record);
            PutOnMakeUp(Live, look);
        }
        LayerSprite.Set(left, null);
        LayerSprite.Set(right, null);
        Pose(body);
        // Her figure, and the hair grid's pictures in her own colour.
        GirlDrawings.DressAll(Owner, look.Girl);
        Schedule(nameof(BlinkOnOne), FirstBlink);
    }

    /// <summary>
    /// The make-up picks of this run into her look, as numbers from 1. The picks live in memory only: after a
    /// restart the saved key alone would dress her in items never chosen, so a category not picked in this
    /// run stays her own.
    /// </summary>
    void TakeTheMakeUpOfThisRun(GameManager picks)
    {
        int Pick(int category, int index) => picks.madeUpThisRun[category] ? index + 1 : 0;
        look.Eye = Pick(0, picks.eye);
        look.CheekShades = Pick(1, picks.cheekShades);
        look.EyeShades = Pick(2, picks.eyeShades);
        look.Lipstick = Pick(3, picks.lipstick);
        look.Hair = Pick(4, picks.hair);
        look.Necklace = Pick(5, picks.necklace);
        look.Gift = Pick(6, picks.gift);
        look.Earing = Pick(7, picks.earing);
        look.Lashes = Pick(8, picks.lashes);
    }

    /// <summary>Her base sprites on the nine layers and her own hairstyle.</summary>
    void PutOnHerOwnLook(Func<SceneObject, SceneObject> on, int girl)
    {
        var own = girl switch { 1 => characterOne, 2 => characterTwo, _ => characterThree };
        SceneObject[] layers = [body, eyeLash, eyeFront, lips, eyeBlink, dress, leftHand, rightHand, rightShoulder];
        for (var n = 0; n < layers.Length; n++) LayerSprite.Set(on(layers[n]), own[n]);
        WearHair(on, DefaultHair[girl - 1]);
    }

    /// <summary>The make-up worn (numbers from 1; 0 leaves the layer as it is), replacing her own sprites.</summary>
    void PutOnMakeUp(Func<SceneObject, SceneObject> on, DressedLook makeUp)
    {
        Wear(on, hair, hairSprite, makeUp.Hair);
        Wear(on, lips, lipsSprite, makeUp.Lipstick);
        Wear(on, eyeFront, lensSprite, makeUp.Eye);
        Wear(on, cheekShades, cheekshadeSprite, makeUp.CheekShades);
        Wear(on, eyeShades, eyeShadeSprite, makeUp.EyeShades);
        Wear(on, necklace, necklaceSprite, makeUp.Necklace);
        Wear(on, gift, giftSprite, makeUp.Gift);
        Wear(on, earing, earingRingSprite, makeUp.Earing);
        Wear(on, eyeLash, lashesSprite, makeUp.Lashes);
    }

    /// <summary>Item <paramref name="number"/> (from 1) of a list on a layer; a number the list does not have is logged and the layer kept.</summary>
    void Wear(Func<SceneObject, SceneObject> on, SceneObject layer, Sprite[] list, int number)
    {
        if (Fits(layer, list, number)) LayerSprite.Set(on(layer), list[number - 1]);
    }

    bool Fits(SceneObject layer, Sprite[] list, int number)
    {
        if (number == 0) return false;
        if (number >= 1 && number <= list.Length) return true;
        Log.Warning($"'{layer.Name}' has no item {number} (its list has {list.Length}); it keeps what it shows.", this);
        return false;
    }

    void WearHair(Func<SceneObject, SceneObject> on, int i) => LayerSprite.Set(on(hair), hairSprite[i]);

    /// <summary>A dress, with the overlay pieces that belong to it (and none with any other).</summary>
    void WearDress(Func<SceneObject, SceneObject> on, int i)
    {
        var overlay = (i + 1) switch { 3 => 4, 5 or 6 => 0, 7 => 1, 10 => 2, _ => -1 };
        LayerSprite.Set(on(left), overlay < 0 ? null : leftSprite[overlay]);
        LayerSprite.Set(on(right), overlay < 0 ? null : rightSprite[overlay]);
        LayerSprite.Set(on(dress), dressSprite[i]);
    }

    /// <summary>The standing pose: four fifths of her size, shown, the posing right hand down.</summary>
    void Pose(SceneObject girl)
    {
        girl.Transform.LocalScale = new Vector3(BodyScale, BodyScale, BodyScale);
        girl.SetActive(true);
        Child(Child(girl, RightShoulderName), RightHandName).SetActive(false);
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

    public void OnHairButtonPress() => SlideIn(hairGrid);

    public void OnDressButtonPress() => SlideIn(dressGrid);

    public void OnShoeButtonPress() => SlideIn(shoeGrid);

    public void OnBagButtonPress() => SlideIn(bagGrid);

    public void OnGiftButtonPress() => SlideIn(giftGrid);

    public void OnHairGridPress(SceneObject item)
    {
        var i = Picked(item, 0, nameof(RemoveHairParticle));
        WearHair(Live, i);
        look.Hair = i + 1;
        GirlDrawings.DressAll(hair, look.Girl);
        Child(hair, ParticleOne).SetActive(true);
        isOne = true;
        Schedule(nameof(RemoveHairParticle), ParticlesFor);
    }

    public void OnDressGridClick(SceneObject item)
    {
        var i = Picked(item, 1, nameof(RemoveDressParticle));
        WearDress(Live, i);
        look.Dress = i + 1;
        Child(dress, ParticleOne).SetActive(true);
        isTwo = true;
        Schedule(nameof(RemoveDressParticle), ParticlesFor);
    }

    public void OnShoeGridClick(SceneObject item)
    {
        var i = Picked(item, 2, nameof(RemoveShoeParticle));
        LayerSprite.Set(shoe, shoeSprite[i]);
        look.Shoe = i + 1;
        Child(shoe, ParticleOne).SetActive(true);
        Child(shoe, ParticleTwo).SetActive(true);
        isThree = true;
        Schedule(nameof(RemoveShoeParticle), ParticlesFor);
    }

    public void OnBagButtonPress(SceneObject item)
    {
        var i = Picked(item, 3, nameof(RemoveBagParticle));
        LayerSprite.Set(bag, bagSprite[i]);
        look.Bag = i + 1;
        Child(bag, ParticleTwo).SetActive(true);
        isFour = true;
        Schedule(nameof(RemoveBagParticle), ParticlesFor);
    }

    public void OnGiftGridPress(SceneObject item)
    {
        var i = Picked(item, 4, nameof(RemoveGiftParticle));
        LayerSprite.Set(gift, giftSprite[i]);
        look.Gift = i + 1;
        Child(gift, ParticleOne).SetActive(true);
        isFive = true;
        Schedule(nameof(RemoveGiftParticle), GiftParticleFor);
    }

    public void RemoveHairParticle() => ParticlesOff(nameof(RemoveHairParticle), Child(hair, ParticleOne));

    public void RemoveDressParticle() => ParticlesOff(nameof(RemoveDressParticle), Child(dress, ParticleOne));

    public void RemoveShoeParticle() => ParticlesOff(nameof(RemoveShoeParticle), Child(shoe, ParticleOne), Child(shoe, ParticleTwo));

    public void RemoveBagParticle() => ParticlesOff(nameof(RemoveBagParticle), Child(bag, ParticleTwo));

    public void RemoveGiftParticle() => ParticlesOff(nameof(RemoveGiftParticle), Child(gift, ParticleOne));

    public void NextScene()
    {
        CancelScheduled(nameof(NextScene));
        if (!(isOne && isTwo && isThree && isFour && isFive)) return;
        Celebration.Play(this, nextScene);
        nextScene.SetActive(true);
        buttonPhotoShoot.SetActive(true);
    }

    public void OnNextButtonPress() => MiniGameExits.DressUpToHub.Leave(World, HandOnTheDressedGirl);

    public void OnButtonPhotoShootPress() => MiniGameExits.DressUpToPhotoShoot.Leave(World, HandOnTheDressedGirl);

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

    /// <summary>
    /// Both finish buttons, before the exit saves the keys that open the photo shoot in the hub: the sparkles
    /// go off first so the copy carries none, what she wears is written for a restart, and the dressed girl is
    /// handed on as a hidden copy.
    /// </summary>
    void HandOnTheDressedGirl()
    {
        Child(gift, ParticleOne).SetActive(false);
        Child(bag, ParticleTwo).SetActive(false);
        Child(shoe, ParticleOne).SetActive(false);
        Child(shoe, ParticleTwo).SetActive(false);
        Child(dress, ParticleOne).SetActive(false);
        Child(hair, ParticleOne).SetActive(false);
        look.Write(World.Prefs);

        // At rest, as the sparkles are off: the copy smiles, glances and breathes no more than it sparkles.
        reactions?.Settle();
        HandOn(Owner.Scene!, body.Copy());
    }

    /// <summary>
    /// The dressed girl for the photo shoot when none was handed on in this run (after a restart, or in a game
    /// started on a later panel): the dress-up panel's own girl dressed in <paramref name="look"/> as the panel
    /// would have left her, hidden, in the scene and in the game record.
    /// </summary>
    public static SceneObject? BringBack(Scene scene, DressedLook look)
    {
        if (MenuManager.Instance?.GetMenuForState(GameState.DressUpScene) is not DressUpScene panel)
        {
            scene.World.Log.Error("There is no dress-up panel to dress the girl for the photo shoot again.");
            return null;
        }
        return panel.HandOn(scene, panel.Dressed(look));
    }

    /// <summary>A copy of the panel's girl dressed in <paramref name="worn"/>, posed as at the start, and frozen.</summary>
    SceneObject Dressed(DressedLook worn)
    {
        var copy = body.Copy();
        copy.SetActive(false);
        SceneObject On(SceneObject layer) => Counterpart(copy, layer);
        PutOnHerOwnLook(On, worn.Girl);
        PutOnMakeUp(On, worn);
        if (Fits(dress, dressSprite, worn.Dress)) WearDress(On, worn.Dress - 1);
        Wear(On, shoe, shoeSprite, worn.Shoe);
        Wear(On, bag, bagSprite, worn.Bag);
        Pose(copy);
        GirlDrawings.DressAll(copy, worn.Girl);
        return copy;
    }

    /// <summary>The copy, hidden, goes into the scene and the game record; it replaces (and destroys) the one before.</summary>
    SceneObject HandOn(Scene scene, SceneObject copy)
    {
        copy.SetActive(false);
        scene.Add(copy);
        var record = GameManager.Instance!;
        if (record.DressUpCharacter is { IsDestroyed: false } earlier) earlier.Destroy();
        record.DressUpCharacter = copy;
        return copy;
    }

    /// <summary>The layer of a copy of `body` that stands where <paramref name="layer"/> stands under `body`.</summary>
    SceneObject Counterpart(SceneObject copy, SceneObject layer)
    {
        var names = new Stack<string>();
        for (var part = layer; part != body; part = part.Parent ?? throw new InvalidOperationException($"'{layer.Path}' is not under '{body.Path}'."))
            names.Push(part.Name);
        var found = copy;
        foreach (var name in names) found = Child(found, name);
        return found;
    }

    /// <summary>The common start of every pick: the sparkle sound, the tick and the particle-off step dropped; the item's index.</summary>
    int Picked(SceneObject item, int k, string particlesOff)
    {
        var sounds = SoundManager.Instance!;
        sounds.PlayOneShots(sounds.Sparkle);
        tickArray[k].SetActive(true);
        CancelScheduled(particlesOff);
        reactions?.Pleased();
        return IndexOf(item);
    }

    /// <summary>A particle-off step: the sparkles end and the completion check follows a second later.</summary>
    void ParticlesOff(string step, params SceneObject[] particles)
    {
        CancelScheduled(step);
        foreach (var particle in particles) particle.SetActive(false);
        Schedule(nameof(NextScene), CheckAfter);
    }

    void SlideIn(SceneObject grid) => ItemGridSlide.SlideIn(grid, Grids());

    SceneObject[] Grids() => [hairGrid, dressGrid, shoeGrid, bagGrid, giftGrid];

    /// <summary>A grid item's name is its number from 1; the index into the category's list is one less.</summary>
    static int IndexOf(SceneObject item) => int.Parse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture) - 1;

    /// <summary>The panel's own girl: its layers as they are.</summary>
    static SceneObject Live(SceneObject layer) => layer;

    static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");
}
