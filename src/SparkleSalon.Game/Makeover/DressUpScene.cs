using System.Globalization;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Shell;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// Dressing the chosen girl in full figure: five categories (hair, dress, shoes, bag, gift), each with a
/// button that slides its item grid in. A pick dresses her at once with a short sparkle and ticks the
/// category. Once the make-up has been finished she wears the picks made in this run. Once all five are
/// used, the next and photo-shoot buttons appear; both hand a hidden copy of her to the photo shoot. She is
/// always dressed as one girl, her own drawings chosen by the panel, so a copy stays as she was dressed.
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

    /// <summary>The girl on the panel (the first while none is chosen).</summary>
    int girl = 1;

    protected override void Start()
    {
        hairGrid.SetActive(true);
        PlatformServices.Of(World).Analytics.ScreenVisit(ScreenName);
        SoundManager.Instance!.PlayBackGround(0);
        isOne = isTwo = isThree = isFour = isFive = false;
        var record = GameManager.Instance!;
        girl = record.GirlShown;
        DressTheGirl();
        if (World.Prefs.GetInt(PrefsKeys.IsMakeUpDone) == 1) PutOnMakeUp(record);
        SpriteOf(left, null);
        SpriteOf(right, null);
        body.Transform.LocalScale = new Vector3(BodyScale, BodyScale, BodyScale);
        body.SetActive(true);
        Child(Child(body, RightShoulderName), RightHandName).SetActive(false);
        GirlDrawings.DressAll(body, girl);
        Schedule(nameof(BlinkOnOne), FirstBlink);
    }

    /// <summary>Her base sprites on the nine layers and her own hairstyle.</summary>
    void DressTheGirl()
    {
        var own = girl switch { 1 => characterOne, 2 => characterTwo, _ => characterThree };
        SceneObject[] layers = [body, eyeLash, eyeFront, lips, eyeBlink, dress, leftHand, rightHand, rightShoulder];
        for (var n = 0; n < layers.Length; n++) SpriteOf(layers[n], own[n]);
        SpriteOf(hair, hairSprite[DefaultHair[girl - 1]]);
    }

    /// <summary>
    /// The make-up picks of this run, each index used as it is. The picks live in memory only: after a restart
    /// the saved key alone would dress her in items never chosen, so a category not picked in this run stays her own.
    /// </summary>
    void PutOnMakeUp(GameManager picks)
    {
        void Wear(int category, SceneObject layer, Sprite[] list, int index)
        {
            if (picks.madeUpThisRun[category]) SpriteOf(layer, list[index]);
        }
        Wear(4, hair, hairSprite, picks.hair);
        Wear(3, lips, lipsSprite, picks.lipstick);
        Wear(0, eyeFront, lensSprite, picks.eye);
        Wear(1, cheekShades, cheekshadeSprite, picks.cheekShades);
        Wear(2, eyeShades, eyeShadeSprite, picks.eyeShades);
        Wear(5, necklace, necklaceSprite, picks.necklace);
        Wear(6, gift, giftSprite, picks.gift);
        Wear(7, earing, earingRingSprite, picks.earing);
        Wear(8, eyeLash, lashesSprite, picks.lashes);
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
        SpriteOf(hair, hairSprite[i]);
        GirlDrawings.DressAll(hair, girl);
        Child(hair, ParticleOne).SetActive(true);
        isOne = true;
        Schedule(nameof(RemoveHairParticle), ParticlesFor);
    }

    public void OnDressGridClick(SceneObject item)
    {
        var i = Picked(item, 1, nameof(RemoveDressParticle));
        var overlay = item.Name switch { "3" => 4, "5" or "6" => 0, "7" => 1, "10" => 2, _ => -1 };
        SpriteOf(left, overlay < 0 ? null : leftSprite[overlay]);
        SpriteOf(right, overlay < 0 ? null : rightSprite[overlay]);
        SpriteOf(dress, dressSprite[i]);
        Child(dress, ParticleOne).SetActive(true);
        isTwo = true;
        Schedule(nameof(RemoveDressParticle), ParticlesFor);
    }

    public void OnShoeGridClick(SceneObject item)
    {
        var i = Picked(item, 2, nameof(RemoveShoeParticle));
        SpriteOf(shoe, shoeSprite[i]);
        Child(shoe, ParticleOne).SetActive(true);
        Child(shoe, ParticleTwo).SetActive(true);
        isThree = true;
        Schedule(nameof(RemoveShoeParticle), ParticlesFor);
    }

    public void OnBagButtonPress(SceneObject item)
    {
        var i = Picked(item, 3, nameof(RemoveBagParticle));
        SpriteOf(bag, bagSprite[i]);
        Child(bag, ParticleTwo).SetActive(true);
        isFour = true;
        Schedule(nameof(RemoveBagParticle), ParticlesFor);
    }

    public void OnGiftGridPress(SceneObject item)
    {
        var i = Picked(item, 4, nameof(RemoveGiftParticle));
        SpriteOf(gift, giftSprite[i]);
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
        nextScene.SetActive(true);
        buttonPhotoShoot.SetActive(true);
    }

    public void OnNextButtonPress() => Leave(GameState.LevelSelectionScene);

    public void OnButtonPhotoShootPress()
    {
        Ads.ShowInterstitial();
        Leave(GameState.PhotoShoot);
    }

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
    /// Both finish buttons: the sparkles go off first so the copy carries none, the photo shoot opens in the
    /// hub, and the dressed girl is handed on as a hidden copy that replaces (and destroys) the one before.
    /// </summary>
    void Leave(GameState to)
    {
        Child(gift, ParticleOne).SetActive(false);
        Child(bag, ParticleTwo).SetActive(false);
        Child(shoe, ParticleOne).SetActive(false);
        Child(shoe, ParticleTwo).SetActive(false);
        Child(dress, ParticleOne).SetActive(false);
        Child(hair, ParticleOne).SetActive(false);
        World.Prefs.SetInt(PrefsKeys.PhotoShot, 1);
        World.Prefs.SetInt(PrefsKeys.IsGirlSet, 1);
        World.Prefs.Save();

        var record = GameManager.Instance!;
        if (record.DressUpCharacter is { IsDestroyed: false } earlier) earlier.Destroy();
        var copy = body.Copy();
        copy.SetActive(false);
        Owner.Scene!.Add(copy);
        record.DressUpCharacter = copy;

        MenuManager.Instance!.PushMenu(to);
        PlatformServices.Of(World).Analytics.LevelComplete(LevelName);
    }

    /// <summary>The common start of every pick: the sparkle sound, the tick and the particle-off step dropped; the item's index.</summary>
    int Picked(SceneObject item, int k, string particlesOff)
    {
        var sounds = SoundManager.Instance!;
        sounds.PlayOneShots(sounds.Sparkle);
        tickArray[k].SetActive(true);
        CancelScheduled(particlesOff);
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

    static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");

    static void SpriteOf(SceneObject layer, Sprite? sprite) => LayerSprite.Set(layer, sprite);

    static AdsManagerWrapper Ads =>
        AdsManagerWrapper.Instance ?? throw new InvalidOperationException("There is no ad manager to ask for an interstitial.");
}
