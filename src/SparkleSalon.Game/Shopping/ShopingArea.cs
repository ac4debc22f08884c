using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Shopping;

/// <summary>
/// The shop floor: a shopping list of ten items, two different ones from each of five categories, is drawn
/// when the panel starts and handed to the cash counter through the game record. Tapping a shelf item that
/// is on the list ticks its slot; after the tenth a celebration plays and the way to the counter and to the
/// hub appears.
/// </summary>
public sealed class ShopingArea : BaseMenu
{
    public const int ListLength = 10;
    public const string TickName = "tick";
    public const string SparkleName = "particleOne";
    const float ParticleAfter = 1f;
    const float ButtonsAfter = 2.5f;

    public SceneObject backDialog = null!;
    public SceneObject BG = null!;
    public Sprite[] bagGrid = [];
    public Sprite[] dressGrid = [];
    public Sprite[] giftGrid = [];
    public Sprite[] makeUpGrid = [];
    public Sprite[] shoeGrid = [];
    public SceneObject[] itemInGrid = [];
    public int[] numOne = [];
    public int numTwo;
    public int mainGameCounter;
    public SceneObject gameEndParticle = null!;
    public SceneObject nextScene = null!;
    public SceneObject buttonCashCounter = null!;
    public SceneObject grid = null!;

    protected override void Start()
    {
        Services.Sounds.PlayBackGround(1);
        mainGameCounter = 0;
        numOne = new int[ListLength];
        foreach (var category in ShoppingCategory.All)
        {
            var p = category.FirstPosition;
            numOne[p] = NumOneGeneration(category.Range);
            numOne[p + 1] = NumTwoGeneration(category.Range, numOne[p]);
            var pictures = PicturesOf(category);
            ImageOf(itemInGrid[p]).Sprite = pictures[numOne[p]];
            ImageOf(itemInGrid[p + 1]).Sprite = pictures[numOne[p + 1]];
        }
        Array.Copy(numOne, Services.Record.itemForCasher, ListLength);
    }

    /// <summary>A uniformly drawn index in [0, <paramref name="max"/>).</summary>
    public int NumOneGeneration(int max) => World.Random.Range(0, max);

    /// <summary>Draws indices in [0, <paramref name="max"/>) until one differs from <paramref name="num"/>; <paramref name="max"/> must be at least 2.</summary>
    public int NumTwoGeneration(int max, int num)
    {
        do numTwo = World.Random.Range(0, max);
        while (numTwo == num);
        return numTwo;
    }

    public void OnShoeClick(SceneObject shoe) => Tapped(ShoppingCategory.Shoe, shoe);

    public void OnMakeUpClick(SceneObject makeUp) => Tapped(ShoppingCategory.MakeUp, makeUp);

    public void OnDressButtonClick(SceneObject dress) => Tapped(ShoppingCategory.Dress, dress);

    public void OnBagButtonClick(SceneObject bag) => Tapped(ShoppingCategory.Bag, bag);

    public void OnGiftButtonClick(SceneObject gift) => Tapped(ShoppingCategory.Gift, gift);

    public void GameEndCounter()
    {
        if (mainGameCounter == ListLength) Schedule(nameof(GameEndParticle), ParticleAfter);
    }

    public void GameEndParticle()
    {
        CancelScheduled(nameof(GameEndParticle));
        gameEndParticle.SetActive(true);
        Schedule(nameof(GameEndParticleOff), ButtonsAfter);
    }

    public void GameEndParticleOff()
    {
        CancelScheduled(nameof(GameEndParticleOff));
        gameEndParticle.SetActive(false);
        grid.SetActive(false);
        nextScene.SetActive(true);
        buttonCashCounter.SetActive(true);
    }

    public void OnNextButtonPress() => MiniGameExits.ShoppingToHub.Leave(World);

    public void OnButtonCashCounterPress() => MiniGameExits.ShoppingToCashCounter.Leave(World);

    public override void OnBackBtnPress() => BackDialog.Open(BG, backDialog);

    public void Yes() => BackDialog.Leave(BG, backDialog);

    public void No() => BackDialog.Close(BG, backDialog);

    /// <summary>The category's pictures, indexed as the shelf items are named.</summary>
    public Sprite[] PicturesOf(ShoppingCategory category) => category.Position switch
    {
        0 => shoeGrid,
        1 => makeUpGrid,
        2 => dressGrid,
        3 => bagGrid,
        _ => giftGrid,
    };

    void Tapped(ShoppingCategory category, SceneObject item)
    {
        var p = category.FirstPosition;
        // Two independent checks; the two indices of a category differ, so at most one matches.
        if (item.Name == numOne[p].ToString(System.Globalization.CultureInfo.InvariantCulture)) Hit(item, p);
        if (item.Name == numOne[p + 1].ToString(System.Globalization.CultureInfo.InvariantCulture)) Hit(item, p + 1);
    }

    void Hit(SceneObject item, int position)
    {
        var sounds = Services.Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
        mainGameCounter++;
        (item.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{item.Path}' has no box collider.")).Enabled = false;
        (item.FindChild(SparkleName) ?? throw new InvalidOperationException($"'{item.Path}' has no '{SparkleName}'.")).SetActive(true);
        item.GetTween<ScaleTween>()!.PlayForward();
        var tick = itemInGrid[position].FindChild(TickName) ?? throw new InvalidOperationException($"List slot {position} has no '{TickName}'.");
        tick.GetTween<ScaleTween>()!.PlayForward();
        GameEndCounter();
    }


    static Image ImageOf(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no image.");
}
