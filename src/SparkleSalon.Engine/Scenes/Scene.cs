using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Scenes;

/// <summary>
/// A loaded scene: its name, build index and root objects. Objects added to a loaded scene go live at once
/// (their components wake); a scene being built goes live as a whole when its builder is done.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for the scene of objects that survive loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    public SceneObject Add(SceneObject root)
    {
        root.Detach();
        AddRoot(root);
        root.Transform.InvalidateSubtree();
        Lifecycle.Refresh(root);
        return root;
    }

    /// <summary>Creates an empty object at the root of this scene.</summary>
    public SceneObject CreateObject(string name) => Add(new SceneObject(name));

    /// <summary>The root object with this name; a path "a/b" continues through its children.</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            if (root.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        root.AttachToScene(this);
        World.TreeChanged();
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (roots.Remove(root)) World.TreeChanged();
    }

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void GoLive()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray()) Lifecycle.Refresh(root);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) Lifecycle.DestroyNow(root);
        IsLoaded = false;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
