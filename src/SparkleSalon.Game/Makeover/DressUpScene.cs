using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Dressing the chosen girl in full figure: five categories (hair, dress, shoes, bag, gift), each with a
/// button that slides its item grid in. A pick dresses her at once with a short sparkle and ticks the
/// category. Once the make-up has been finished she wears the picks made in this run. Once all five are
/// used, the next and photo-shoot buttons appear; both hand a hidden copy of her to the photo shoot and save
/// what she wears, from which a restart dresses her again. She is always dressed as one girl, her own
/// drawings chosen by the panel, so a copy stays as she was dressed.
/// </summary>
public sealed class DressUpScene : MakeoverPanel
{
    public const string LevelName = "DressUp";
    public const string ScreenName = "DressUpScene";
    public const string RewardPlacement = "UnlockedItemDressUp";
    public const string RightShoulderName = "rightSholder", RightHandName = "rightHand";
    public const float BodyScale = 0.8f;

    /// <summary>The categories in button order.</summary>
    const int Hair = 0, Dress = 1, Shoes = 2, Bag = 3, Gift = 4;

    /// <summary>Where each girl's own hair is in the hair list, for girls 1 to 3: she wears it until she picks.</summary>
    static readonly int[] DefaultHair = [4, 9, 8];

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
    public SceneObject hairGrid = null!;
    public SceneObject dressGrid = null!;
    public SceneObject shoeGrid = null!;
    public SceneObject bagGrid = null!;
    public SceneObject giftGrid = null!;
    public SceneObject buttonPhotoShoot = null!;
    public SceneObject? hairScroll, dressScroll, shoeScroll, bagScroll, giftScroll;
    public SceneObject left = null!;
    public SceneObject right = null!;
    public Sprite[] leftSprite = [];
    public Sprite[] rightSprite = [];

    /// <summary>What she wears in this visit, saved when she is handed on.</summary>
    DressedLook look = new();

    public DressUpScene() : base(LevelName, ScreenName, RewardPlacement, categories: 5)
    {
    }

    /// <summary>Each category: its grid, what a pick puts on her and the step that ends its sparkles.</summary>
    protected override MakeoverCategory[] Categories() =>
    [
        new(hairGrid, HairOn, nameof(RemoveHairParticle), ParticlesFor),
        new(dressGrid, DressOn, nameof(RemoveDressParticle), ParticlesFor),
        new(shoeGrid, ShoesOn, nameof(RemoveShoeParticle), ParticlesFor),
        new(bagGrid, BagOn, nameof(RemoveBagParticle), ParticlesFor),
        new(giftGrid, GiftOn, nameof(RemoveGiftParticle), GiftParticleFor),
    ];

    protected override SceneObject GoOnButton => buttonPhotoShoot;

    /// <summary>Her own look, the make-up of this run once the make-up is done, no overlays, and her standing pose.</summary>
    protected override void DressTheGirl()
    {
        var record = Services.Record;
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
    }

    /// <summary>A dress-up pick ticks its category at once; the completion check follows its sparkles.</summary>
    protected override void Taking(int k) => Tick(k);

    /// <summary>
    /// The make-up picks of this run into her look, as numbers from 1. The picks live in memory only: after a
    /// restart the saved key alone would dress her in items never chosen, so a category not picked in this
    /// run stays her own.
    /// </summary>
    void TakeTheMakeUpOfThisRun(GameManager picks)
    {
        int Made(int category, int index) => picks.madeUpThisRun[category] ? index + 1 : 0;
        look.Eye = Made(MakeUpScene.Eyes, picks.eye);
        look.CheekShades = Made(MakeUpScene.Blush, picks.cheekShades);
        look.EyeShades = Made(MakeUpScene.EyeShadow, picks.eyeShades);
        look.Lipstick = Made(MakeUpScene.Lipstick, picks.lipstick);
        look.Hair = Made(MakeUpScene.Hair, picks.hair);
        look.Necklace = Made(MakeUpScene.Necklace, picks.necklace);
        look.Gift = Made(MakeUpScene.Gift, picks.gift);
        look.Earing = Made(MakeUpScene.Earrings, picks.earing);
        look.Lashes = Made(MakeUpScene.Lashes, picks.lashes);
    }

    /// <summary>Her base sprites on the nine layers and her own hairstyle.</summary>
    void PutOnHerOwnLook(Func<SceneObject, SceneObject> on, int girl)
    {
        var own = OwnSprites(girl);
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

    public void OnHairButtonPress() => OpenGrid(Hair);

    public void OnHairGridPress(SceneObject item) => Pick(Hair, item);

    public void OnDressButtonPress() => OpenGrid(Dress);

    public void OnDressGridClick(SceneObject item) => Pick(Dress, item);

    public void OnShoeButtonPress() => OpenGrid(Shoes);

    public void OnShoeGridClick(SceneObject item) => Pick(Shoes, item);

    /// <summary>The bag's button and its grid's handler share the name: the grid's takes the item.</summary>
    public void OnBagButtonPress() => OpenGrid(Bag);

    public void OnBagButtonPress(SceneObject item) => Pick(Bag, item);

    public void OnGiftButtonPress() => OpenGrid(Gift);

    public void OnGiftGridPress(SceneObject item) => Pick(Gift, item);

    void HairOn(int i)
    {
        WearHair(Live, i);
        look.Hair = i + 1;
        GirlDrawings.DressAll(hair, look.Girl);
        Child(hair, ParticleOne).SetActive(true);
    }

    void DressOn(int i)
    {
        WearDress(Live, i);
        look.Dress = i + 1;
        Child(dress, ParticleOne).SetActive(true);
    }

    void ShoesOn(int i) => look.Shoe = PutOn(shoe, shoeSprite, i, ParticleOne, ParticleTwo);

    void BagOn(int i) => look.Bag = PutOn(bag, bagSprite, i, ParticleTwo);

    void GiftOn(int i) => look.Gift = PutOn(gift, giftSprite, i, ParticleOne);

    /// <summary>Item <paramref name="i"/> of a list on its layer, with the layer's sparkles; the item's number from 1, for her look.</summary>
    static int PutOn(SceneObject layer, Sprite[] list, int i, params string[] sparkles)
    {
        LayerSprite.Set(layer, list[i]);
        foreach (var name in sparkles) Child(layer, name).SetActive(true);
        return i + 1;
    }

    public void RemoveHairParticle() => ParticlesOff(nameof(RemoveHairParticle), Child(hair, ParticleOne));

    public void RemoveDressParticle() => ParticlesOff(nameof(RemoveDressParticle), Child(dress, ParticleOne));

    public void RemoveShoeParticle() => ParticlesOff(nameof(RemoveShoeParticle), Child(shoe, ParticleOne), Child(shoe, ParticleTwo));

    public void RemoveBagParticle() => ParticlesOff(nameof(RemoveBagParticle), Child(bag, ParticleTwo));

    public void RemoveGiftParticle() => ParticlesOff(nameof(RemoveGiftParticle), Child(gift, ParticleOne));

    public void OnNextButtonPress() => MiniGameExits.DressUpToHub.Leave(World, HandOnTheDressedGirl);

    public void OnButtonPhotoShootPress() => MiniGameExits.DressUpToPhotoShoot.Leave(World, HandOnTheDressedGirl);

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
        if (GameServices.Of(scene.World).Instance<MenuManager>()?.GetMenuForState(GameState.DressUpScene) is not DressUpScene panel)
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
        var record = Services.Record;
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

    /// <summary>A particle-off step: the sparkles end and the completion check follows a second later.</summary>
    void ParticlesOff(string step, params SceneObject[] particles)
    {
        EndSparkles(step, particles);
        CheckSoon();
    }

    /// <summary>The panel's own girl: its layers as they are.</summary>
    static SceneObject Live(SceneObject layer) => layer;
}
