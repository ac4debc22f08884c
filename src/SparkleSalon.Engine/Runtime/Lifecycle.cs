using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Runtime;

/// <summary>
/// Brings components in line with the state of their objects: wakes, enables and disables them as objects
/// are activated, moved into or out of loaded scenes, and destroys them. Each call compares what should be
/// with what is, so nested calls (an enable step that activates another object) stay consistent.
/// </summary>
internal static class Lifecycle
{
    public static void Refresh(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++) RefreshComponent(components[i]);
        if (!obj.IsRunning)
        {
            for (var i = 0; i < components.Count; i++) components[i].StopAllRoutines();
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++) Refresh(children[i]);
    }

    public static void RefreshComponent(Component component)
    {
        if (component.IsDestroyed) return;
        var owner = component.Owner;
        if (!component.IsAwake)
        {
            if (!owner.IsRunning) return;
            component.IsAwake = true;
            component.HomeWorld = owner.World;
            Run(component, LifecycleStep.Awake);
        }

        var shouldRun = owner.IsRunning && component.Enabled && !component.IsDestroyed;
        if (shouldRun && !component.IsEnabledRunning)
        {
            component.IsEnabledRunning = true;
            if (!component.IsStarted)
            {
                component.EnabledFrame = component.HomeWorld!.Clock.FrameCount;
                component.HomeWorld.StartsWaiting = true;
            }
            Run(component, LifecycleStep.OnEnable);
        }
        else if (!shouldRun && component.IsEnabledRunning)
        {
            component.IsEnabledRunning = false;
            Run(component, LifecycleStep.OnDisable);
        }
    }

    /// <summary>Runs the disable and destroy steps of a whole subtree and marks it destroyed.</summary>
    public static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var subtree = obj.SelfAndDescendants().ToList();
        foreach (var o in subtree) o.IsPendingDestroy = true;
        foreach (var o in subtree)
        {
            foreach (var c in o.ComponentList.ToArray()) Disable(c);
        }
        foreach (var o in subtree)
        {
            foreach (var c in o.ComponentList.ToArray()) Finish(c);
        }
        foreach (var o in subtree) o.IsDestroyed = true;
        obj.Detach();
    }

    public static void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        Disable(component);
        Finish(component);
        component.OwnerOrNull?.RemoveComponent(component);
    }

    static void Disable(Component component)
    {
        if (!component.IsEnabledRunning) return;
        component.IsEnabledRunning = false;
        Run(component, LifecycleStep.OnDisable);
    }

    static void Finish(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsAwake) Run(component, LifecycleStep.OnDestroy);
        component.CancelAllScheduled();
        component.StopAllRoutines();
        component.IsDestroyed = true;
    }

    public static void Run(Component component, LifecycleStep step)
    {
        try
        {
            component.RunStep(step);
        }
        catch (Exception error) when (component.HomeWorld is not null)
        {
            component.HomeWorld.ReportError(component, step.ToString(), error);
        }
    }
}
