using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Runtime;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Engine.Objects;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform, ordered children and components.
/// An object is live while it belongs to a loaded scene; only live, active objects run their components.
/// A new object starts detached: build it, then add it to a scene or give it a live parent.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    Scene? rootScene;
    bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o.activeSelf) return false;
            return true;
        }
    }

    public bool IsDestroyed { get; internal set; }

    internal bool IsPendingDestroy { get; set; }

    /// <summary>The scene this object belongs to through its root, or nothing while detached.</summary>
    public Scene? Scene => Root.rootScene;

    public World? World => Scene?.World;

    /// <summary>In a loaded scene and not destroyed: its components may run.</summary>
    public bool IsLive => !IsDestroyed && Scene is { IsLoaded: true };

    internal bool IsRunning => IsLive && ActiveInHierarchy;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null) o = o.Parent;
            return o;
        }
    }

    /// <summary>Names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? rootScene?.IndexOfRoot(this) ?? 0;

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        Lifecycle.Refresh(this);
    }

    /// <summary>
    /// Moves this object under another (or to the root of its scene). With keepWorldPlacement the object
    /// stays where it is on screen; otherwise its local values are kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        var sceneBefore = Scene;

        Detach();
        if (parent is null)
        {
            sceneBefore?.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent.children.Add(this);
            parent.World?.TreeChanged();
        }

        if (keepWorldPlacement)
        {
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(
                Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            Transform.Rotation = worldRotation;
            Transform.InvalidateSubtree();
            Transform.Position = worldPosition;
        }
        Transform.InvalidateSubtree();
        Lifecycle.Refresh(this);
    }

    static float Divide(float value, float by) => by == 0f ? value : value / by;

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? rootScene?.RootList;
        if (list is null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World?.TreeChanged();
    }

    public void AddChild(SceneObject child, bool keepWorldPlacement = false) => child.SetParent(this, keepWorldPlacement);

    /// <summary>Creates a child with the given name and returns it.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(name);
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type, nonPublic: true)
                                 ?? throw new ArgumentException($"Cannot create {type.Name}.", nameof(type))));

    public Component AddComponent(Component component)
    {
        if (component.OwnerOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        component.Owner = this;
        components.Add(component);
        Lifecycle.RefreshComponent(component);
        return component;
    }

    /// <summary>Adds a component without running any of its steps; the copier fills it before it wakes.</summary>
    internal void AttachQuietly(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() is not null;

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) yield return match;
    }

    /// <summary>The first component of type T on this object or below it, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            if (o.GetComponent<T>() is { } match) return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in SelfAndDescendants())
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o.GetComponents<T>()) yield return c;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } match) return match;
        return null;
    }

    /// <summary>A direct child by exact name; a path "a/b" walks down one child per part.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null) return null;
        }
        return current;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
            if (child.Name == name) return child;
        return null;
    }

    /// <summary>The first descendant with the given name, in tree order.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var o in Descendants())
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>Every object below this one, in tree order (a parent before its children).</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var pending = new Stack<(SceneObject Parent, int Next)>();
        pending.Push((this, 0));
        while (pending.Count > 0)
        {
            var (parent, next) = pending.Pop();
            if (next >= parent.children.Count) continue;
            var child = parent.children[next];
            pending.Push((parent, next + 1));
            yield return child;
            pending.Push((child, 0));
        }
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var d in Descendants()) yield return d;
    }

    /// <summary>A detached copy of this object and its whole subtree; see <see cref="ObjectCopier"/>.</summary>
    public SceneObject Copy() => ObjectCopier.Copy(this);

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (World is { } world) world.Destroy(this);
        else Lifecycle.DestroyNow(this);
    }

    /// <summary>Keeps this object (moved to the root) when another scene is loaded.</summary>
    public void SurviveSceneLoads()
    {
        if (Parent is not null) SetParent(null);
        Scene?.World?.MoveToPersistent(this);
    }

    internal void AttachToScene(Scene scene)
    {
        rootScene = scene;
    }

    internal void Detach()
    {
        if (Parent is { } parent)
        {
            parent.World?.TreeChanged();
            parent.children.Remove(this);
            Parent = null;
        }
        rootScene?.RemoveRoot(this);
        rootScene = null;
    }

    public override string ToString() => Path;
}
