using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.FrontEnd;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Shopping;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Shopping;
using SparkleSalon.Platform;
using SparkleSalon.Platform.Ads;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Shopping;

/// <summary>
/// A game scene that opens on the shop, as the desktop's "--initial-state ShopingArea" does: no girl chosen,
/// a seeded random source, sound, the ad manager (up, on a network that never fills), the real hub, the two
/// shopping panels and a stand-in for character selection, where the hub's back key leads.
/// </summary>
sealed class ShopGame : IDisposable
{
    readonly PlatformServices services;

    public const string InterstitialAsked = "Inter Show Called";
    public const string SparkleClip = TestGameScene.SparkleClip, ScanClip = TestGameScene.ScanClip, SwipeClip = TestGameScene.SwipeClip;

    public static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());

    /// <summary>With <paramref name="banner"/> the house banner fills and stands at the bottom, as it does when one was up before the shop; no other ad fills.</summary>
    public ShopGame(int seed = 7, bool banner = false)
    {
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = PrefsStore.InMemory(Log),
            Seed = seed,
            Scenes = new BuildList([new SceneDefinition("Game", Build)]),
        });
        services = banner
            ? PlatformServices.Install(World, new PlatformSetup { Ads = BannersOnly(), Presenter = new HouseAdPresenter() })
            : PlatformServices.Install(World, new PlatformSetup { Ads = AdsNetworkSettings.None });
        World.Start();
        AdsManagerWrapper.Instance!.InitSucceded = true;
        Driver = new Driver(World);
        Driver.Frames(2);
        if (!banner) return;
        var ads = AdsManagerWrapper.Instance!;
        ads.ShowBanner(AdPosition.Bottom, ads.adaptiveSize);
        Driver.Wait(0.5);
    }

    static AdsNetworkSettings BannersOnly() =>
        Ads.AdsFixture.With(AdsNetworkSettings.None, new AdsDesign().Banner.Select(id => (id, AdUnitBehaviour.Always(AdOutcome.Fill, 0.1f))));

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public Driver Driver { get; }

    public GameManager Record => GameManager.Instance!;

    public GameState Top => MenuManager.Instance!.NavigationStackPeek();

    public ShopingArea Shop => Driver.Get("Root/ShopingArea").GetComponent<ShopingArea>()!;

    public CashCounter Counter => Driver.Get("Root/cashCounter").GetComponent<CashCounter>()!;

    public int InterstitialRequests => Lines.Entries.Count(e => e.Message.Contains(InterstitialAsked, StringComparison.Ordinal));

    public int Played(string clip) => ((SilentAudioBackend)World.Audio).Played.Count(p => p.Clip == clip);

    public void Dispose()
    {
        services.Dispose();
    }

    public SceneObject Get(string path) => Driver.Get($"Root/{path}");

    public bool IsShown(string path) => Driver.IsActive($"Root/{path}");

    /// <summary>The shelf item at list position <paramref name="position"/> of the drawn list.</summary>
    public SceneObject Listed(int position) =>
        Get($"ShopingArea/{ShopFloor.ItemPath(ShoppingCategory.AtListPosition(position), Record.itemForCasher[position])}");

    /// <summary>Every shelf item that is not on the list.</summary>
    public IEnumerable<SceneObject> NotListed() =>
        from category in ShoppingCategory.All
        from index in Enumerable.Range(0, category.Range)
        where Record.itemForCasher[category.FirstPosition] != index && Record.itemForCasher[category.FirstPosition + 1] != index
        select Get($"ShopingArea/{ShopFloor.ItemPath(category, index)}");

    /// <summary>Taps where <paramref name="obj"/> is on the screen, whether or not it still takes taps.</summary>
    public void Tap(SceneObject obj)
    {
        Driver.ClickAt(Driver.WindowPositionOf(obj));
        Driver.Frames(1);
    }

    /// <summary>Taps the ten listed items, last first, and waits for the exit buttons.</summary>
    public void FindAll()
    {
        for (var q = ShopingArea.ListLength - 1; q >= 0; q--) Tap(Listed(q));
        Driver.Wait(3.6);
    }

    public bool ExitsShown => IsShown($"ShopingArea/{nameof(ShopingArea.OnNextButtonPress)}")
                              && IsShown($"ShopingArea/{nameof(ShopingArea.OnButtonCashCounterPress)}");

    /// <summary>From the start of the shop to the counter, through its button.</summary>
    public void ToCounter()
    {
        FindAll();
        Tap(Get($"ShopingArea/{nameof(ShopingArea.OnButtonCashCounterPress)}"));
        Driver.Frames(2);
    }

    public SceneObject LaserButton => Get($"cashCounter/{CheckOut.LaserButtonPath}");

    public SceneObject Card => Get("cashCounter/creditCard");

    public Sprite? CardPicture => Card.GetComponent<SpriteRenderer>()!.Sprite;

    public string Price => Get("cashCounter/cash").GetComponent<TextLabel>()!.Text;

    public Sprite? ItemPicture => Get("cashCounter/item").GetComponent<Image>()!.Sprite;

    public Sprite? MonitorPicture => Get("cashCounter/monitor").GetComponent<Image>()!.Sprite;

    static void Build(Scene scene)
    {
        var ui = new UiPieces(Catalogue);
        TestGameScene.Build(scene, GameState.ShopingArea, girl: 0,
            [TestGameScene.StandIn(GameState.CharacterSelectionScene), HubPanel.Build(ui), .. ShoppingPanels.Build(ui)]);
    }
}
