/*
 * Checks how a singleton's Instance resolves in a world whose scene is empty: created on demand,
 * found among placed components, or refused once its object was destroyed. Each test starts a
 * world first, because Instance looks in the running one, and reads the outcome from the world's
 * objects and its log.
 */
namespace SparkleSalon.Tests.Shell;

public class SingletonTests
{
    static (World World, MemoryLogSink Lines) EmptyWorld()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.Attach(lines);
        var world = new World(new WorldOptions { Log = log, Scenes = new BuildList([new SceneDefinition("Game", _ => { })]) });
        world.Start();
        return (world, lines);
    }

    [Fact]
    public void Instance_with_none_in_the_scene_creates_one_surviving_object_once()
    {
        var (world, lines) = EmptyWorld();

        var first = SoundManager.Instance;
        var second = SoundManager.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        var made = Assert.Single(world.AllObjects(), o => o.GetComponent<SoundManager>() is not null);
        Assert.Equal("(singleton) SoundManager", made.Name);
        Assert.Same(world.Persistent, made.Scene);
        // Two reads but one log entry: the second read found the object that the first one made.
        Assert.Single(lines.Entries, e => e.Message.Contains("(singleton) SoundManager"));
    }

    [Fact]
    public void Two_active_instances_give_the_first_found_and_an_error()
    {
        var (world, lines) = EmptyWorld();
        // Created first, so this is the one Instance has to return.
        var one = world.ActiveScene!.CreateObject("One").AddComponent<ParticleManager>();
        world.ActiveScene.CreateObject("Two").AddComponent<ParticleManager>();

        Assert.Same(one, ParticleManager.Instance);
        Assert.Single(lines.Errors);
    }

    [Fact]
    public void After_its_instance_is_destroyed_Instance_returns_nothing_and_warns_every_time()
    {
        var (world, lines) = EmptyWorld();
        var placed = world.ActiveScene!.CreateObject("Sound").AddComponent<SoundManager>();
        Assert.Same(placed, SoundManager.Instance);

        placed.Owner.Destroy();
        // Runs a frame after Destroy, so the reads below come when the object is gone.
        world.Step(1f / 60f);

        Assert.Null(SoundManager.Instance);
        // The repeated read is deliberate: the count of 2 below needs one warning from each.
        Assert.Null(SoundManager.Instance);
        Assert.Equal(2, lines.Warnings.Count(w => w.Message.Contains("SoundManager")));
        Assert.DoesNotContain(world.AllObjects(), o => o.GetComponent<SoundManager>() is not null);
    }
}
