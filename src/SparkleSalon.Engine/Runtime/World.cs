using System.Collections.Concurrent;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.App;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Engine.Timing;

namespace SparkleSalon.Engine.Runtime;

/// <summary>
/// One run of the game: the loaded scene and the objects that survive loads, the clocks, the delayed calls
/// and routines, the prefs store, the app services and the log. <see cref="Step"/> runs one frame:
/// clocks → posted events → input → start steps → per-frame steps → delayed calls → routines → animation
/// (<see cref="IAnimated"/> components, then animation systems) →
/// physics → deferred destroys and scene loads → a step of the scene built ahead, if any → drawing →
/// end-of-frame callbacks. Steps run in tree order.
/// While the world is held (lost focus, a full-screen ad) only input, drawing and end-of-frame run, and the
/// clocks stand still.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? current;

    readonly Dictionary<FramePhase, List<IFrameSystem>> systems = [];
    readonly List<Component> frameComponents = [];
    readonly List<Component> animatedComponents = [];
    readonly List<Component> updatingComponents = [];
    readonly List<SceneObject> pendingObjectDestroys = [];
    readonly List<Component> pendingComponentDestroys = [];
    readonly List<Action> endOfFrame = [];
    readonly ConcurrentQueue<Action> posted = new();
    readonly HashSet<object> holds = [];
    int? pendingSceneLoad;
    ScenePreparation? preparing;
    object? services;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Prefs = options.Prefs ?? PrefsStore.InMemory(Log);
        App = options.App ?? new RecordingAppServices(RecordingAppServices.FreshDataFolder(), Log);
        Settings = options.Settings ?? new MemoryPlayerSettings();
        Scenes = options.Scenes;
        Random = new RandomSource(options.Seed);
        Clock = new Clock();
        Timers = new TimerQueue(this);
        Routines = new RoutineRunner(this);
        Audio = new SilentAudioBackend(() => Clock.RealTime);
        Persistent = new Scene(this, "Persistent", -1);
        Persistent.GoLive();
        AddSystem(FramePhase.Input, Input);
        AddSystem(FramePhase.Input, new EventSystem());
        AddSystem(FramePhase.Physics, new TriggerSystem());
        current = this;
    }

    /// <summary>The world whose frames run on this thread: the one the game's static lookups search.</summary>
    public static World? Current => current;

    /// <summary>
    /// The services of the game built on the engine, kept by the world so that they are found without a
    /// search; nothing until the game gives them. The engine never looks inside.
    /// </summary>
    public object? Services => Volatile.Read(ref services);

    /// <summary>Gives the world its game services once: the first ones given stay, and are returned.</summary>
    public object KeepServices(object given) => Interlocked.CompareExchange(ref services, given, null) ?? given;

    public Log Log { get; }

    /// <summary>The pointer and the back key; the host reports them before each frame.</summary>
    public PointerInput Input { get; } = new();

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public PrefsStore Prefs { get; }

    public IAppServices App { get; }

    /// <summary>The player's settings that the host keeps apart from the saved game (the sound's on or off).</summary>
    public IPlayerSettings Settings { get; }

    public BuildList Scenes { get; }

    public TimerQueue Timers { get; }

    /// <summary>Where sounds play; silent (but keeping time) until the host gives a sound card.</summary>
    public IAudioBackend Audio { get; set; }

    public RoutineRunner Routines { get; }

    /// <summary>The scene loaded from the build list, or nothing before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Where the objects that survive scene loads live.</summary>
    public Scene Persistent { get; }

    public bool IsHeld => holds.Count > 0;

    /// <summary>How many colliders are enabled on active objects: the trigger pass has nothing to look for without one.</summary>
    internal int EnabledColliders { get; set; }

    /// <summary>Set when a component is enabled before its first start: the start pass has work.</summary>
    internal bool StartsWaiting { get; set; }

    /// <summary>The window the game is shown in; the host keeps it current.</summary>
    public ScreenView Screen { get; set; } = ScreenView.Reference;

    /// <summary>Reads back the finished frame; the host sets it (a window, or software drawing headless).</summary>
    public IFrameCapture? Capture { get; set; }

    /// <summary>How text is measured for layout; the host sets one backed by its font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The first active camera of the loaded scenes, or nothing. Asked every frame, so it is kept.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (mainCamera is { IsActiveAndEnabled: true, IsDestroyed: false }) return mainCamera;
            return mainCamera = FirstRunning<Camera>();
        }
    }

    Camera? mainCamera;

    // A walk of the tree that allocates nothing, for lookups made every frame.
    T? FirstRunning<T>() where T : Component
    {
        return (ActiveScene is { } scene ? FirstIn<T>(scene.RootList) : null) ?? FirstIn<T>(Persistent.RootList);

        static T? FirstIn<TC>(List<SceneObject> objects) where TC : Component
        {
            for (var i = 0; i < objects.Count; i++)
            {
                var obj = objects[i];
                if (!obj.ActiveSelf) continue;
                var components = obj.ComponentList;
                for (var c = 0; c < components.Count; c++)
                    if (components[c] is TC { IsEnabledRunning: true } match) return match as T;
                if (FirstIn<TC>(obj.ChildList) is { } below) return below as T;
            }
            return null;
        }
    }

    public bool IsShutDown { get; private set; }

    /// <summary>The roots of the active scene, then those of the persistent scene.</summary>
    public IEnumerable<SceneObject> Roots =>
        (ActiveScene?.Roots ?? []).Concat(Persistent.Roots).ToArray();

    public void AddSystem(FramePhase phase, IFrameSystem system)
    {
        if (!systems.TryGetValue(phase, out var list)) systems[phase] = list = [];
        list.Add(system);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem =>
        systems.Values.SelectMany(s => s).OfType<T>().FirstOrDefault();

    /// <summary>Loads a scene of the build list at once; used to start the game.</summary>
    public void Start(int sceneIndex = 0)
    {
        current = this;
        LoadNow(sceneIndex);
    }

    /// <summary>Loads a scene by build index at the end of the frame.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            Log.Error($"There is no scene with build index {index}.");
            return;
        }
        pendingSceneLoad = index;
    }

    /// <summary>
    /// Builds a scene of the build list ahead, a step a frame while the active scene plays, so that its
    /// load later only wakes it. Its objects stay asleep until it is loaded.
    /// </summary>
    public void PrepareScene(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            Log.Error($"There is no scene with build index {index}.");
            return;
        }
        if (preparing?.Index != index) preparing = new ScenePreparation(this, index, Scenes.Scenes[index]);
    }

    public void LoadScene(string name)
    {
        var index = Scenes.IndexOf(name);
        if (index < 0) Log.Error($"There is no scene named '{name}'.");
        else pendingSceneLoad = index;
    }

    /// <summary>Runs one whole frame of the given measured length in seconds.</summary>
    public void Step(float seconds)
    {
        RunFrame(seconds);
        FinishFrame();
    }

    /// <summary>
    /// Runs a frame up to its drawing. A host that draws in between calls <see cref="FinishFrame"/> after
    /// the frame is on screen, so that end-of-frame callbacks (screen capture) see it.
    /// </summary>
    public void RunFrame(float seconds)
    {
        current = this;
        var held = IsHeld;
        Clock.BeginFrame(seconds, held);
        Log.Frame = Clock.FrameCount;
        DrainPosted();
        RunSystems(FramePhase.Input);
        if (!held)
        {
            CollectFrameComponents();
            RunStartSteps();
            RunUpdateSteps();
            Timers.RunDue();
            Routines.RunDue();
            RunAnimateSteps();
            RunSystems(FramePhase.Animation);
            RunSystems(FramePhase.Physics);
            FlushDestroys();
            FlushSceneLoad();
        }
        RunSystems(FramePhase.Draw);
    }

    /// <summary>
    /// Runs the end-of-frame callbacks of the frame just drawn, then builds a step of the scene being
    /// prepared: building ahead comes after the frame is drawn, so the first frame is not held up by it.
    /// </summary>
    public void FinishFrame()
    {
        RunEndOfFrame();
        if (!IsHeld) preparing?.Advance();
    }

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsPendingDestroy) return;
        obj.IsPendingDestroy = true;
        pendingObjectDestroys.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || pendingComponentDestroys.Contains(component)) return;
        pendingComponentDestroys.Add(component);
    }

    /// <summary>Holds the game (clocks, steps, timers, routines) until every holder has let go.</summary>
    public void Hold(object holder) => holds.Add(holder);

    public void Release(object holder) => holds.Remove(holder);

    /// <summary>Hands work to the main thread; it runs at the start of the next frame, in order of posting.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Whether work handed over from another thread waits for the next frame.</summary>
    public bool HasPostedWork => !posted.IsEmpty;

    /// <summary>Runs once after the next frame has been drawn.</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    /// <summary>Whether something waits for the end of this frame (a capture reads the frame as drawn).</summary>
    public bool HasEndOfFrameWork => endOfFrame.Count > 0;

    /// <summary>The app went to the background (true) or came back (false): every component hears it.</summary>
    public void NotifyPause(bool paused)
    {
        var step = paused ? LifecycleStep.Pause : LifecycleStep.Resume;
        foreach (var obj in AllObjects())
        {
            if (!obj.IsRunning) continue;
            foreach (var component in obj.ComponentList.ToArray())
                if (component.IsAwake && !component.IsDestroyed) Lifecycle.Run(component, step);
        }
    }

    /// <summary>Saves the prefs store and asks the host to end the game.</summary>
    public void Quit()
    {
        Prefs.Save();
        App.Quit();
    }

    /// <summary>Ends the run: every object is destroyed (their destroy steps run) and the prefs are saved.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        current = this;
        IsShutDown = true;
        preparing = null;
        foreach (var root in Roots) Lifecycle.DestroyNow(root);
        Prefs.Save();
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in Roots)
            foreach (var obj in root.SelfAndDescendants())
                yield return obj;
    }

    /// <summary>The first active component of type T in the loaded scenes, in tree order.</summary>
    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        foreach (var obj in AllObjects())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.GetComponents<T>())
                if (component is not Component { Enabled: false }) yield return component;
        }
    }

    public SceneObject? FindWithTag(string tag) => FindObjectsWithTag(tag).FirstOrDefault();

    public IEnumerable<SceneObject> FindObjectsWithTag(string tag) =>
        AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>An object by its path of names from a root of the loaded scenes ("Canvas/Menu/Play").</summary>
    public SceneObject? Find(string path) =>
        ActiveScene?.Find(path) ?? Persistent.Find(path);

    internal void ReportError(Component component, string step, Exception error)
    {
        var where = component.OwnerOrNull?.Path ?? "(no object)";
        var origin = error.StackTrace?.Split('\n', 2)[0].Trim() ?? "";
        Log.Error($"{error.GetType().Name} in {component.GetType().Name}.{step} on '{where}': {error.Message} {origin}", component);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene == Persistent) return;
        root.Detach();
        Persistent.Add(root);
    }

    void DrainPosted()
    {
        var count = posted.Count;
        for (var i = 0; i < count && posted.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error($"{error.GetType().Name} in posted work: {error.Message}");
            }
        }
    }

    void RunSystems(FramePhase phase)
    {
        if (!systems.TryGetValue(phase, out var list)) return;
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].RunFrame(this);
            }
            catch (Exception error)
            {
                Log.Error($"{error.GetType().Name} in {list[i].GetType().Name}: {error.Message} {error.StackTrace?.Split('\n', 2)[0].Trim()}");
            }
        }
    }

    /// <summary>
    /// Something changed what runs in a frame or its order: a component started or stopped running, an
    /// object moved in the tree, a root came or went. The frame's components are gathered again only then.
    /// </summary>
    internal void TreeChanged() => treeVersion++;

    long treeVersion;
    long gatheredVersion = -1;

    void CollectFrameComponents()
    {
        // Most frames change nothing of the tree: the components gathered for the last one stand.
        if (gatheredVersion == treeVersion) return;
        gatheredVersion = treeVersion;
        frameComponents.Clear();
        animatedComponents.Clear();
        updatingComponents.Clear();
        if (ActiveScene is { } scene) Collect(scene.RootList);
        Collect(Persistent.RootList);
    }

    void Collect(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveSelf) continue;
            var components = obj.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (!components[c].IsEnabledRunning) continue;
                frameComponents.Add(components[c]);
                if (components[c].Animated is not null) animatedComponents.Add(components[c]);
                if (components[c].Updates) updatingComponents.Add(components[c]);
            }
            if (obj.ChildList.Count > 0) Collect(obj.ChildList);
        }
    }

    void RunStartSteps()
    {
        // Most frames start nothing: the pass runs only while a component enabled for the first time waits.
        if (!StartsWaiting) return;
        StartsWaiting = false;
        var frame = Clock.FrameCount;
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var component = frameComponents[i];
            if (component.IsStarted || !component.IsEnabledRunning) continue;
            if (component.EnabledFrame >= frame)
            {
                StartsWaiting = true;
                continue;
            }
            component.IsStarted = true;
            Lifecycle.Run(component, LifecycleStep.Start);
        }
    }

    void RunUpdateSteps()
    {
        for (var i = 0; i < updatingComponents.Count; i++)
        {
            var component = updatingComponents[i];
            if (component.IsStarted && component.IsEnabledRunning) Lifecycle.Run(component, LifecycleStep.Update);
        }
    }

    void RunAnimateSteps()
    {
        for (var i = 0; i < animatedComponents.Count; i++)
        {
            var component = animatedComponents[i];
            if (!component.IsEnabledRunning) continue;
            try
            {
                component.Animated!.Animate();
            }
            catch (Exception error)
            {
                ReportError(component, nameof(IAnimated.Animate), error);
            }
        }
    }

    void FlushDestroys()
    {
        // Destroy steps may destroy more; keep going until nothing is pending.
        for (var round = 0; round < 100 && (pendingObjectDestroys.Count > 0 || pendingComponentDestroys.Count > 0); round++)
        {
            var components = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var component in components) Lifecycle.DestroyNow(component);

            var objects = pendingObjectDestroys.ToArray();
            pendingObjectDestroys.Clear();
            foreach (var obj in objects) Lifecycle.DestroyNow(obj);
        }
    }

    void FlushSceneLoad()
    {
        if (pendingSceneLoad is not { } index) return;
        pendingSceneLoad = null;
        LoadNow(index);
    }

    void LoadNow(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            Log.Error($"There is no scene with build index {index}.");
            return;
        }
        ActiveScene?.Unload();
        FlushDestroys();
        // A scene built ahead is taken as it stands, its last steps run now; any other is built whole here.
        var preparation = preparing?.Index == index ? preparing : new ScenePreparation(this, index, Scenes.Scenes[index]);
        if (preparation == preparing) preparing = null;
        ActiveScene = preparation.Scene;
        TreeChanged();
        preparation.Finish();
        preparation.Scene.GoLive();
        Log.Info($"Loaded the scene '{preparation.Scene.Name}'.");
    }

    void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        var actions = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var action in actions)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Error($"{error.GetType().Name} at the end of the frame: {error.Message}");
            }
        }
    }
}
