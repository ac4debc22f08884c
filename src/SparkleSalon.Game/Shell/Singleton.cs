namespace SparkleSalon.Game.Shell;

/// <summary>
/// Makes one component of type T reachable from anywhere through <see cref="Instance"/>: the one in the
/// loaded scenes, or one made on demand that survives scene loads. Each concrete T has its own statics.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    static T? _instance;
    static readonly Lock _lock = new();
    static bool applicationIsQuitting;

    public static T? Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException($"No world is running to find {typeof(T).Name} in.");
            if (applicationIsQuitting)
            {
                world.Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }

            lock (_lock)
            {
                if (_instance is null || _instance.IsDestroyed || _instance.Owner.IsDestroyed)
                {
                    _instance = world.FindObjectOfType<T>();
                    if (world.FindObjectsOfType<T>().Skip(1).Any())
                    {
                        world.Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
                        return _instance;
                    }
                    if (_instance is null) _instance = Create(world);
                }
                return _instance;
            }
        }
    }

    static T Create(World world)
    {
        // The object is filled before it goes live, so that a wake-up step asking for Instance finds this one.
        var singleton = new SceneObject("(singleton) " + typeof(T).Name);
        _instance = singleton.AddComponent<T>();
        world.Persistent.Add(singleton);
        world.Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{singleton.Name}' was created with DontDestroyOnLoad.");
        return _instance;
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    /// <summary>Forgets this type's instance and quitting flag: a new run of the game starts clean.</summary>
    internal static void ResetForNewRun()
    {
        lock (_lock)
        {
            _instance = null;
            applicationIsQuitting = false;
        }
    }
}
