namespace SparkleSalon.Game.Shell;

/// <summary>
/// The game record: what the panels hand to each other (the chosen girl, the make-up picks, the dressed
/// girl, the spa and nail counters, the shopping list, the hub visits), and the seeding of the progress keys.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const int MakeUpCategories = 9;

    public bool isFunNail;
    public bool isDesignerNail;
    public bool isSimpleNailPolsih;
    public bool isGlitterNailPolish;
    public bool isRing;
    public int countNailPolish;
    public int countNailCutter;
    public int countNailSharpner;
    public int localCountNailCutter1;
    public int localCountNailCutter2;
    public int localCountNailCutter3;
    public int localCountNailCutter4;
    public int localCountNailCutter5;
    public int countPlucker;
    public int countPimpleRemover;
    public int countCocumber;
    public GameState initialState;
    public GameState Stack_Peek;
    public NavigationManager navigationManager = new();
    public List<Action> GameStateChanged = [];
    public int GamePlayCount;
    public bool Call_Rate_Us;
    public int SelectedCharacter;
    public int hair;
    public int eye;
    public int cheekShades;
    public int eyeShades;
    public int lipstick;
    public int necklace;
    public int gift;
    public int earing;
    public int lashes;
    public int[] itemForCasher = new int[10];
    public int CashCounter;
    public SceneObject? DressUpCharacter;
    public int rateUsCount;

    /// <summary>
    /// Which make-up categories (in the make-up's category order) were picked in this run: only those picks
    /// above are the player's own, the others are back at 0 after a restart (the picks are not saved).
    /// </summary>
    public bool[] madeUpThisRun = new bool[MakeUpCategories];

    /// <summary>The girl the scenes show: the one chosen, or the first girl while none is (a game started on a later panel).</summary>
    public int GirlShown => SelectedCharacter is >= 1 and <= 3 ? SelectedCharacter : 1;

    protected override void OnEnable() => GameStateChanged.Add(OnGameStateChanged);

    protected override void OnDisable() => GameStateChanged.Remove(OnGameStateChanged);

    public void OnGameStateChanged() => Stack_Peek = GameServices.Of(World).Menus.NavigationStackPeek();

    protected override void Start()
    {
        isRing = false;
        isFunNail = false;
        isDesignerNail = false;
        isSimpleNailPolsih = false;
        isGlitterNailPolish = false;

        var prefs = World.Prefs;
        foreach (var (key, value) in PrefsKeys.Seeded)
            if (!prefs.HasKey(key)) prefs.SetInt(key, value);
        prefs.Save();
    }
}
