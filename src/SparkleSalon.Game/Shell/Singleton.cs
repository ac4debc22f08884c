namespace SparkleSalon.Game.Shell;

/// <summary>
/// Makes one component of type T reachable from anywhere through <see cref="Instance"/>: the one in the
/// loaded scenes, or one made on demand that survives scene loads. Each concrete T has its own statics.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    /// <summary>The one T of the world whose frames run on this thread.</summary>
    public static T? Instance => In(World.Current ?? throw new InvalidOperationException($"No world is running to find {typeof(T).Name} in."));

    /// <summary>The world's one T: the one in its loaded scenes, or one made there; nothing once it went away at quitting.</summary>
    internal static T? In(World world)
    {
        var slot = GameServices.Of(world).SlotOf<T>();
        if (slot.Quitting)
        {
            world.Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }

        lock (slot.Lock)
        {
            if (slot.Instance is null || slot.Instance.IsDestroyed || slot.Instance.Owner.IsDestroyed)
            {
                slot.Instance = world.FindObjectOfType<T>();
                if (world.FindObjectsOfType<T>().Skip(1).Any())
                {
                    world.Log.Error("[Singleton] Something went really wrong - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    return slot.Instance;
                }
                if (slot.Instance is null) Create(world, slot);
            }
            return slot.Instance;
        }
    }

    static void Create(World world, SingletonSlot<T> slot)
    {
        // The object is filled before it goes live, so that a wake-up step asking for Instance finds this one.
        var singleton = new SceneObject("(singleton) " + typeof(T).Name);
        slot.Instance = singleton.AddComponent<T>();
        world.Persistent.Add(singleton);
        world.Log.Info($"[Singleton] An instance of {typeof(T).Name} is needed in the scene, so '{singleton.Name}' was created with DontDestroyOnLoad.");
    }

    protected override void OnDestroy() => GameServices.Of(World).SlotOf<T>().Quitting = true;
}
