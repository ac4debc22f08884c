using System.Globalization;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Platform;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// What the make-up and the dress-up share: the girl blinks on her own; a row of categories, each with a
/// button that slides its item grid in; a pick plays the sparkle sound, puts the item on her, ticks its
/// category and ends its effect after a while; once every category is used, the leave buttons appear with
/// a celebration; the back key closes the video offer or opens the quit dialog; a locked item offers a
/// rewarded video that unlocks it. A panel gives its categories and how it dresses her at the start.
/// </summary>
public abstract class MakeoverPanel : BaseMenu, IUnlocksWithVideo
{
    public const string ParticleOne = "particleOne", ParticleTwo = "particleTwo";

    const float BlinkOpenAfter = 0.5f, BlinkCloseAfter = 2.5f, FirstBlink = 0.5f;
    protected const float CheckAfter = 1f, ParticlesFor = 1.5f, GiftParticleFor = 1f;

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public SceneObject eyeBlink = null!;
    public Sprite[] characterOne = [];
    public Sprite[] characterTwo = [];
    public Sprite[] characterThree = [];
    public SceneObject[] tickArray = [];
    public SceneObject nextScene = null!;
    public SceneObject rewardedPopUp = null!;
    public SceneObject? tempForVideo;
    public SceneObject label = null!;

    /// <summary>The girl's own reactions: she looks pleased at every pick.</summary>
    public GirlReactions? reactions;

    readonly string levelName, screenName, rewardPlacement;

    /// <summary>Which categories have been used in this visit, in category order; the flags read and set it, and a copy of the panel carries it.</summary>
    [DesignerField] protected readonly bool[] used;

    protected MakeoverPanel(string levelName, string screenName, string rewardPlacement, int categories)
    {
        (this.levelName, this.screenName, this.rewardPlacement) = (levelName, screenName, rewardPlacement);
        used = new bool[categories];
    }

    /// <summary>Category 1 … 5 (in button order) has been used in this visit: every makeover panel has at least five.</summary>
    public bool isOne { get => used[0]; set => used[0] = value; }
    public bool isTwo { get => used[1]; set => used[1] = value; }
    public bool isThree { get => used[2]; set => used[2] = value; }
    public bool isFour { get => used[3]; set => used[3] = value; }
    public bool isFive { get => used[4]; set => used[4] = value; }

    /// <summary>The categories in button order, read from the panel's designer fields as they are now.</summary>
    protected abstract MakeoverCategory[] Categories();

    /// <summary>Dresses her as she comes in: the chosen girl's own sprites and what earlier mini-games left her.</summary>
    protected abstract void DressTheGirl();

    /// <summary>The second leave button, beside `nextScene`: the one that goes straight on to the next mini-game.</summary>
    protected abstract SceneObject GoOnButton { get; }

    /// <summary>The own sprite list of girl 1, 2 or 3.</summary>
    protected Sprite[] OwnSprites(int girl) => girl switch { 1 => characterOne, 2 => characterTwo, _ => characterThree };

    protected override void Start()
    {
        Categories()[0].Grid.SetActive(true);
        PlatformServices.Of(World).Analytics.ScreenVisit(screenName);
        Services.Sounds.PlayBackGround(0);
        Array.Clear(used);
        DressTheGirl();
        Schedule(nameof(BlinkOnOne), FirstBlink);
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

    /// <summary>Category <paramref name="k"/>'s button: its grid slides in and every other one slides out.</summary>
    protected void OpenGrid(int k)
    {
        var grids = Array.ConvertAll(Categories(), category => category.Grid);
        ItemGridSlide.SlideIn(grids[k], grids);
    }

    /// <summary>Every grid's handler: <paramref name="item"/> picked in category <paramref name="k"/>.</summary>
    protected void Pick(int k, SceneObject item)
    {
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
        var index = IndexOf(item);
        var category = Categories()[k];
        if (category.Keep is { } keep)
        {
            var record = Services.Record;
            keep(record, index);
            record.madeUpThisRun[k] = true;
        }
        Taking(k);
        reactions?.Pleased();
        CancelScheduled(category.Ends);
        category.Wear(index);
        used[k] = true;
        Taken(k);
        if (category.EndsAfter is { } after) Schedule(category.Ends, after);
    }

    /// <summary>A pick of category <paramref name="k"/> before its item goes on.</summary>
    protected virtual void Taking(int k)
    {
    }

    /// <summary>A pick of category <paramref name="k"/> once its item is on and its effect started.</summary>
    protected virtual void Taken(int k)
    {
    }

    protected void Tick(int k) => tickArray[k].SetActive(true);

    /// <summary>Asks for the completion check a second from now.</summary>
    protected void CheckSoon() => Schedule(nameof(NextScene), CheckAfter);

    /// <summary>An effect's end: the step's other pending calls dropped and its sparkles out.</summary>
    protected void EndSparkles(string step, params SceneObject[] sparkles)
    {
        CancelScheduled(step);
        foreach (var sparkle in sparkles) sparkle.SetActive(false);
    }

    public void NextScene()
    {
        CancelScheduled(nameof(NextScene));
        if (!Array.TrueForAll(used, u => u)) return;
        Celebration.Play(this, nextScene);
        nextScene.SetActive(true);
        GoOnButton.SetActive(true);
    }

    /// <summary>The back key closes the video offer first: its card lies over the dialog's buttons.</summary>
    public override void OnBackBtnPress()
    {
        if (rewardedPopUp.ActiveSelf) RewardedVideoPopOff();
        else BackDialog.Open(BG, backDialog);
    }

    public void Yes() => BackDialog.Leave(BG, backDialog, levelName);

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

    public void OnGiveReward() => VideoOffer.Reward(World, tempForVideo!, rewardPlacement);

    /// <summary>A grid item's name is its number from 1; the index into the category's list is one less.</summary>
    static int IndexOf(SceneObject item) => int.Parse(item.Name, NumberStyles.None, CultureInfo.InvariantCulture) - 1;

    protected static SceneObject Child(SceneObject parent, string name) =>
        parent.FindChild(name) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{name}'.");
}
