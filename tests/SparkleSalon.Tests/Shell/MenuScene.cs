using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Tests.Shell;

/// <summary>
/// A game scene for the shell: a "Root"-tagged object, panel templates (or objects) for some states, a
/// menu manager over them; a second, empty scene to leave to and come back from. A fresh run of statics.
/// </summary>
sealed class MenuScene
{
    public static readonly GameState[] States =
        [GameState.StartGameScene, GameState.CharacterSelectionScene, GameState.LevelSelectionScene, GameState.FaceSpa, GameState.HandSpa];

    public MenuScene(Mode mode, PrefsStore? prefs = null, GameState popup = GameState.HandSpa, bool popups = false)
    {
        Log.Attach(Lines);
        World = new World(new WorldOptions
        {
            Log = Log,
            Prefs = prefs,
            Scenes = new BuildList([new SceneDefinition("Game", scene => Build(scene, mode, popup, popups)), new SceneDefinition("Other", _ => { })]),
        });
        World.Start();
        Driver = new SparkleSalon.Engine.Automation.Driver(World);
    }

    public World World { get; }

    public Log Log { get; } = new();

    public MemoryLogSink Lines { get; } = new();

    public SparkleSalon.Engine.Automation.Driver Driver { get; }

    public MenuManager Menus => MenuManager.Instance!;

    public GameState[] Stack => [.. Menus.navigationStack.Reverse()];

    /// <summary>The states whose panels are on screen now (their copies or objects active).</summary>
    public GameState[] Shown =>
        [.. World.AllObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<TestPanel>()).Select(p => p.state).Distinct().Order()];

    public TestPanel[] Copies(GameState state) =>
        [.. World.FindWithTag(MenuManager.RootTag)!.GetComponentsInChildren<TestPanel>(includeInactive: true).Where(p => p.state == state && !p.IsDestroyed)];

    static void Build(Scene scene, Mode mode, GameState popup, bool popups)
    {
        var root = scene.CreateObject("Root");
        root.Tag = MenuManager.RootTag;
        var holder = scene.CreateObject(mode == Mode.Templates ? "Templates" : "Panels");
        var panels = new List<BaseMenu>();
        foreach (var state in States)
        {
            var obj = new SceneObject(state.ToString());
            var panel = obj.AddComponent<TestPanel>();
            panel.state = state;
            panel.isPopup = popups && state == popup;
            holder.AddChild(obj);
            panels.Add(panel);
        }
        var manager = new SceneObject("MenuManager");
        var menus = manager.AddComponent<MenuManager>();
        menus.menus = [.. panels];
        menus.mode = mode;
        scene.Add(manager);
    }
}
