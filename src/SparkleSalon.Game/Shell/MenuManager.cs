/*
 * Decides which panel of a scene is on screen. Awake files the panels by state, takes back the
 * stack the record kept for the scene and shows its top, or pushes the record's initial state if
 * that stack is empty. PushMenu, PopMenu and PopMenuToState change navigationStack and write the
 * new top to Record.Stack_Peek before they show the panel, so its hooks already read the new
 * state. Showing and hiding go through ShowMenu and HideMenu, where mode is consulted.
 */
namespace SparkleSalon.Game.Shell;

/// <summary>
/// Owns the panels of a scene and the stack of states entered: pushing shows a panel (hiding the one
/// below unless the new one is a popup), popping goes back. In <see cref="Mode.Templates"/> each show makes
/// a fresh copy of the panel under the object tagged "Root" and each hide destroys it; in
/// <see cref="Mode.Objects"/> panels are activated and deactivated. A scene's stack is kept in the game
/// record while another scene is loaded.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    public const string RootTag = "Root";

    public BaseMenu[] menus = [];
    public Mode mode;
    public Dictionary<GameState, BaseMenu> menuTable = [];
    public Stack<GameState> navigationStack = new();
    /// <summary>
    /// Used in Templates mode only. Read it through LiveCopy, since an entry can outlive its
    /// object.
    /// </summary>
    public Dictionary<GameState, BaseMenu> createdMenus = [];

    protected override void Awake()
    {
        // The table has to be filled first, because hiding and showing look panels up in it.
        PopulateMenuHashTable();
        InitializeNavigationStack();
        HideAllMenus();
        if (navigationStack.Count > 0) ShowMenu(GetMenuForState(navigationStack.Peek()));
        else PushMenu(Record.initialState);
    }

    /// <summary>
    /// The base method is not called, so the singleton slot is not marked as quitting and Instance
    /// keeps working for the next scene's manager.
    /// </summary>
    protected override void OnDestroy()
    {
        if (GameServices.Of(World).Instance<GameManager>() is not { } record) return;
        var scene = SceneName;
        record.navigationManager.navigationStacks.Remove(scene);
        record.navigationManager.navigationStacks.Add(scene, navigationStack);
    }

    string SceneName => World.ActiveScene?.Name ?? "";

    GameManager Record => GameServices.Of(World).Record;

    public void PopulateMenuHashTable()
    {
        menuTable = [];
        createdMenus = [];
        foreach (var menu in menus)
        {
            // Throws if two panels share a state.
            menuTable.Add(menu.state, menu);
            menu.Owner.SetActive(false);
        }
    }

    public void InitializeNavigationStack()
    {
        var stacks = Record.navigationManager.navigationStacks;
        // Taking the stack out of the record leaves this manager its holder while the scene runs;
        // PurgeNavigationStack clears only while that key is absent.
        if (stacks.Remove(SceneName, out var saved)) navigationStack = saved;
        else navigationStack = new Stack<GameState>();
    }

    public void PurgeNavigationStack()
    {
        if (!Record.navigationManager.navigationStacks.ContainsKey(SceneName)) navigationStack.Clear();
    }

    public GameState NavigationStackPeek() => navigationStack.Peek();

    public BaseMenu? GetMenuForState(GameState g) => menuTable.GetValueOrDefault(g);

    public void PushMenu(GameState g)
    {
        if (GetMenuForState(g) is not { } panel)
        {
            Log.Error($"There is no panel for {g}; nothing was pushed.", this);
            return;
        }
        // A popup leaves the panel below showing: with A on the stack, pushing popup B keeps A
        // visible, and a later PopMenu hides B and runs A's appear hooks again.
        if (!panel.isPopup && navigationStack.Count > 0) HideMenuAtState(navigationStack.Peek());
        navigationStack.Push(g);
        Record.Stack_Peek = g;
        ShowMenu(panel);
    }

    public void PopMenu()
    {
        // The bottom state is never popped here, so Peek after the Pop always finds one.
        if (navigationStack.Count < 2)
        {
            Log.Error($"PopMenu with {navigationStack.Count} state(s) on the stack: there is nothing to go back to.", this);
            return;
        }
        HideMenuAtState(navigationStack.Peek());
        navigationStack.Pop();
        var top = navigationStack.Peek();
        Record.Stack_Peek = top;
        ShowMenuAtState(top);
    }

    public void PopMenuToState(GameState g)
    {
        if (!navigationStack.Contains(g))
        {
            // The game can start on a panel (the shopping area) whose way back was never pushed: go there
            // all the same, as the button promises, on a fresh stack.
            Log.Warning($"{g} is not on the menu stack; the stack starts again from it.", this);
            if (navigationStack.Count > 0) HideMenuAtState(navigationStack.Peek());
            navigationStack.Clear();
            PushMenu(g);
            return;
        }
        if (navigationStack.Count > 0) HideMenuAtState(navigationStack.Peek());
        // Ends because g is known to be on the stack. From hub, A, B (top) back to hub, it hides
        // B, then A, then the hub itself, which is shown again below; in Templates mode that gives
        // the hub a fresh copy.
        while (navigationStack.Peek() != g)
        {
            navigationStack.Pop();
            HideMenuAtState(navigationStack.Peek());
        }
        Record.Stack_Peek = g;
        ShowMenuAtState(g);
    }

    public void ShowMenuAtState(GameState g) => ShowMenu(GetMenuForState(g));

    public void HideMenuAtState(GameState g) => HideMenu(GetMenuForState(g));

    public void HideAllMenus()
    {
        // Loops over a snapshot, so a panel's hook may change the table meanwhile.
        foreach (var menu in menuTable.Values.ToArray()) HideMenu(menu);
    }

    public void ShowMenu(BaseMenu? bm)
    {
        if (bm is null) return;
        if (mode == Mode.Objects)
        {
            bm.MenuWillAppear();
            bm.Owner.SetActive(true);
            bm.MenuDidAppear();
            return;
        }

        // Reached when the panel was never hidden, as under a popup: the copy is reused, not
        // doubled.
        if (LiveCopy(bm.state) is { } existing)
        {
            existing.MenuWillAppear();
            existing.Owner.SetActive(true);
            existing.MenuDidAppear();
            return;
        }
        var copy = bm.Owner.Copy();
        var root = World.FindWithTag(RootTag);
        if (root is null)
        {
            Log.Error($"No object is tagged \"{RootTag}\" to show {bm.state} under.", this);
            return;
        }
        copy.SetParent(root, keepWorldPlacement: true);
        // Keeping the world placement can leave a local scale that offsets the root's, so it is
        // set back to one.
        copy.Transform.LocalScale = Vector3.One;
        // Matches the exact type, not a base type, and throws if the copy has no such component.
        var panel = (BaseMenu)copy.Components.First(c => c.GetType() == bm.GetType());
        panel.MenuWillAppear();
        copy.SetActive(true);
        panel.MenuDidAppear();
        createdMenus[bm.state] = panel;
    }

    public void HideMenu(BaseMenu? bm)
    {
        if (bm is null) return;
        if (mode == Mode.Objects)
        {
            bm.MenuWillDisappear();
            bm.Owner.SetActive(false);
            bm.MenuDidDisappear();
            return;
        }

        // Here bm is the template and only its state counts; with no live copy, no hook runs.
        if (LiveCopy(bm.state) is not { } copy) return;
        copy.MenuWillDisappear();
        copy.Owner.SetActive(false);
        copy.MenuDidDisappear();
        createdMenus.Remove(bm.state);
        copy.Owner.Destroy();
    }

    public void HandleGameStateChanged(GameState g)
    {
    }

    public void InformGameManager(GameState g)
    {
    }

    BaseMenu? LiveCopy(GameState g) =>
        createdMenus.TryGetValue(g, out var copy) && !copy.Owner.IsDestroyed ? copy : null;
}
