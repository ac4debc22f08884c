using System.Collections.Concurrent;
using SparkleSalon.Game.Ads;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Spa;

namespace SparkleSalon.Game.Shell;

/// <summary>
/// What the game keeps per world: the shell's singletons (the game record, the menus, the sounds, the
/// particles), the panels reached from their tools, the ad manager, the remote values and the ad clocks.
/// The world holds it, so a component finds it from its own world without a search, and a second world
/// (a test, a restart) starts with none of the first one's.
/// </summary>
public sealed class GameServices
{
    readonly World world;
    readonly ConcurrentDictionary<Type, object> singletons = new();

    GameServices(World world) => this.world = world;

    /// <summary>The world's services, given to it the first time they are asked for.</summary>
    public static GameServices Of(World world) =>
        world.Services as GameServices ?? (GameServices)world.KeepServices(new GameServices(world));

    /// <summary>The services of the world whose frames run on this thread, for the game's static names.</summary>
    public static GameServices? Current => World.Current is { } world ? Of(world) : null;

    public GameManager Record => Instance<GameManager>()!;

    public MenuManager Menus => Instance<MenuManager>()!;

    public SoundManager Sounds => Instance<SoundManager>()!;

    public ParticleManager Particles => Instance<ParticleManager>()!;

    /// <summary>The tap every button plays.</summary>
    public void PlayTap()
    {
        var sounds = Sounds;
        sounds.PlayOneShots(sounds.Buttons[0]);
    }

    public void PlayPopUp()
    {
        var sounds = Sounds;
        sounds.PlayOneShots(sounds.PopUp);
    }

    public void PlaySparkle()
    {
        var sounds = Sounds;
        sounds.PlayOneShots(sounds.Sparkle);
    }

    /// <summary>The world's one T (found, or made on demand), or nothing once it went away at quitting.</summary>
    public T? Instance<T>() where T : Singleton<T>, new() => Singleton<T>.In(world);

    public FaceSpa? FaceSpa { get; internal set; }

    public HandSpa? HandSpa { get; internal set; }

    public HandNailPolish? HandNailPolish { get; internal set; }

    public AdsManagerWrapper? Ads { get; internal set; }

    /// <summary>The ad manager, for a step that asks it for an ad: a world without one is a fault.</summary>
    public AdsManagerWrapper AdManager => Ads ?? throw new InvalidOperationException("There is no ad manager to ask for an ad.");

    public RemoteValues? RemoteValues { get; internal set; }

    /// <summary>When the app-open rule last showed its ad (UTC).</summary>
    public DateTime AppOpenShown { get; internal set; } = DateTime.MinValue;

    /// <summary>When the remote ad delay last elapsed (UTC).</summary>
    public DateTime AdDelayPassed { get; internal set; } = DateTime.MinValue;

    internal SingletonSlot<T> SlotOf<T>() where T : Component =>
        (SingletonSlot<T>)singletons.GetOrAdd(typeof(T), static _ => new SingletonSlot<T>());
}
