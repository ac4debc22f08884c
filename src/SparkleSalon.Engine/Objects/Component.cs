using System.Collections;
using SparkleSalon.Engine.Logging;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Timing;

namespace SparkleSalon.Engine.Objects;

/// <summary>
/// A piece of behaviour on a scene object. Its life, driven by the world, in tree order:
/// <list type="bullet">
/// <item><see cref="Awake"/> once, when its object first becomes active in a loaded scene;</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active;</item>
/// <item><see cref="Start"/> once, in the frame after it was first enabled, before its first update;</item>
/// <item><see cref="Update"/> every frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active;</item>
/// <item><see cref="OnDestroy"/> when it or its object is destroyed (at the end of the frame), if it ever woke.</item>
/// </list>
/// <see cref="OnApplicationPause"/> reaches every woken component of an active object when the app goes to
/// the background and comes back. An exception thrown by any of these is logged with the component and its
/// object, and the frame goes on. Public fields (and fields marked <see cref="Copying.DesignerFieldAttribute"/>)
/// are the designer's data: a copy of the object carries them.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;
    List<ScheduledCall>? scheduled;
    List<Routine>? routines;

    // Asked once: the world asks every component of every frame whether it animates.
    protected Component() => Animated = this as Animation.IAnimated;

    internal Animation.IAnimated? Animated { get; }

    internal virtual Drawing.DrawRole Role => Drawing.DrawRole.None;

    /// <summary>Whether it has an update step: the engine's own components that have none say so, and are not called.</summary>
    internal virtual bool Updates => true;

    public SceneObject Owner
    {
        get => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on any object.");
        internal set => owner = value;
    }

    internal SceneObject? OwnerOrNull => owner;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    /// <summary>The world of this component's scene; components only run inside one.</summary>
    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a loaded scene.");

    public Log Log => World.Log;

    public Clock Clock => World.Clock;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is not null) Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>Enabled on an object that is active in a loaded scene (its enable step has run).</summary>
    public bool IsActiveAndEnabled => IsEnabledRunning;

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsEnabledRunning
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            HomeWorld?.TreeChanged();
        }
    }

    internal bool IsStarted { get; set; }

    internal long EnabledFrame { get; set; }

    /// <summary>The world the component woke in; its steps report errors there.</summary>
    internal World? HomeWorld { get; set; }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    internal void RunStep(LifecycleStep step)
    {
        switch (step)
        {
            case LifecycleStep.Awake: Awake(); break;
            case LifecycleStep.OnEnable: OnEnable(); break;
            case LifecycleStep.Start: Start(); break;
            case LifecycleStep.Update: Update(); break;
            case LifecycleStep.OnDisable: OnDisable(); break;
            case LifecycleStep.OnDestroy: OnDestroy(); break;
            case LifecycleStep.Pause: OnApplicationPause(true); break;
            case LifecycleStep.Resume: OnApplicationPause(false); break;
        }
    }

    /// <summary>Calls the named step of this component after the given game seconds.</summary>
    public void Schedule(string step, float seconds) => World.Timers.Schedule(this, step, seconds);

    /// <summary>Drops every pending call of the named step on this component.</summary>
    public void CancelScheduled(string step)
    {
        if (scheduled is null) return;
        for (var i = scheduled.Count - 1; i >= 0; i--)
        {
            if (scheduled[i].Step != step) continue;
            scheduled[i].Cancelled = true;
            scheduled.RemoveAt(i);
        }
    }

    public void CancelAllScheduled()
    {
        if (scheduled is null) return;
        foreach (var call in scheduled) call.Cancelled = true;
        scheduled.Clear();
    }

    public bool IsScheduled(string step) => scheduled?.Exists(c => c.Step == step) ?? false;

    /// <summary>
    /// Runs a stepwise routine: its first step at once, then one step each time what it yielded is over
    /// (<see cref="Wait"/>; null waits for the next frame). It stops when this object is deactivated or destroyed.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines.ToArray()) r.Stop();
    }

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void DestroySelf()
    {
        if (owner?.World is { } world) world.Destroy(this);
        else Lifecycle.DestroyNow(this);
    }

    internal void AddScheduled(ScheduledCall call) => (scheduled ??= []).Add(call);

    internal void RemoveScheduled(ScheduledCall call) => scheduled?.Remove(call);

    internal void AddRoutine(Routine routine) => (routines ??= []).Add(routine);

    internal void RemoveRoutine(Routine routine) => routines?.Remove(routine);

    public override string ToString() => owner is null ? GetType().Name : $"{GetType().Name} on '{owner.Path}'";
}
