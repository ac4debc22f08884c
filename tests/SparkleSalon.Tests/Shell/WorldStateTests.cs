/*
 * Guards the isolation of worlds from two sides. Reflection over the game's assemblies looks for
 * static state that can be reassigned, and the other tests run worlds one after another,
 * interleaved on one thread, and in parallel. They compare what the static Instance properties
 * return with what GameServices.Of gives for a particular world.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using SparkleSalon.Content.Scenes;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Platform;

namespace SparkleSalon.Tests.Shell;

/// <summary>
/// Everything a run of the game keeps lives in its world: two worlds never see each other's record, menus,
/// sounds or ad clocks, and nothing static can carry a run over into the next.
/// </summary>
public class WorldStateTests
{
    /// <summary>
    /// One known type stands for each assembly; a new game assembly is scanned only after it is
    /// added here.
    /// </summary>
    static readonly Assembly[] GameAssemblies =
    [
        typeof(World).Assembly, typeof(PlatformServices).Assembly, typeof(GameManager).Assembly,
        typeof(GameScene).Assembly, typeof(GameHost).Assembly,
    ];

    [Fact]
    public void The_only_mutable_static_is_the_world_of_this_thread()
    {
        const BindingFlags everyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            // The compiler's caches of lambdas and method groups live in its own nested classes.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
            // Readonly fields and constants pass. A static auto-property with a setter is reported
            // twice, as its backing field here and as a property below.
            foreach (var field in type.GetFields(everyStatic))
                if (!field.IsInitOnly && !field.IsLiteral && !IsCurrentWorld(field)) found.Add($"{type.FullName}.{field.Name}");
            foreach (var property in type.GetProperties(everyStatic))
                if (property.SetMethod is not null) found.Add($"{type.FullName}.{property.Name} {{ set; }}");
        }

        Assert.True(found.Count == 0, "Mutable statics:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// All three conditions must hold, so renaming the field or dropping ThreadStatic makes the
    /// scan report it.
    /// </summary>
    static bool IsCurrentWorld(FieldInfo field) =>
        field.DeclaringType == typeof(World) && field.Name == "current" && field.IsDefined(typeof(ThreadStaticAttribute));

    [Fact]
    public void Two_worlds_on_one_thread_each_find_their_own_shell_and_the_static_names_follow_the_running_one()
    {
        var first = Started();
        var firstSounds = SoundManager.Instance;
        var firstRecord = GameServices.Of(first).Record;
        // A value other than the default 0, so that a record shared with the second world would
        // show up there.
        firstRecord.SelectedCharacter = 2;

        // Starting a world makes it the current one of this thread, so Instance now answers for
        // the second.
        var second = Started();
        var secondRecord = GameManager.Instance;

        Assert.NotSame(firstRecord, secondRecord);
        Assert.Equal(0, secondRecord!.SelectedCharacter);
        Assert.NotSame(firstSounds, SoundManager.Instance);
        Assert.Same(secondRecord, GameServices.Of(second).Record);

        // Stepping the first world makes it current again, and the static names go back to its
        // objects.
        first.Step(1f / 60f);
        Assert.Same(firstRecord, GameManager.Instance);
        Assert.Same(firstSounds, SoundManager.Instance);
        Assert.Single(first.AllObjects(), o => o.GetComponent<GameManager>() is not null);
        Assert.Single(second.AllObjects(), o => o.GetComponent<GameManager>() is not null);
    }

    [Fact]
    public void A_world_started_after_another_quit_has_its_singletons_again()
    {
        var ended = Started();
        Assert.NotNull(SoundManager.Instance);
        ended.Shutdown();
        // After the shutdown Instance gives null instead of creating a new object.
        Assert.Null(SoundManager.Instance);

        var next = Started();

        var sounds = SoundManager.Instance;
        Assert.NotNull(sounds);
        Assert.Same(next, sounds.World);
    }

    [Fact]
    public void Worlds_stepped_on_threads_side_by_side_keep_their_own_record()
    {
        // The picks are distinct and never 0, so both a neighbour's value and an untouched record
        // would fail the comparison.
        var picks = Enumerable.Range(1, 6).ToArray();
        var seen = new int[picks.Length];

        Parallel.For(0, picks.Length, new ParallelOptions { MaxDegreeOfParallelism = picks.Length }, i =>
        {
            // Started inside the loop body because the current world is kept per thread; Instance
            // on this thread then means this world.
            var world = Started();
            GameManager.Instance!.SelectedCharacter = picks[i];
            for (var frame = 0; frame < 30; frame++)
            {
                world.Step(1f / 60f);
                Assert.Equal(picks[i], GameManager.Instance!.SelectedCharacter);
            }
            // Read through the world itself, not the static name. Each iteration writes only its
            // own slot, so the array needs no lock and keeps the order of picks.
            seen[i] = GameServices.Of(world).Record.SelectedCharacter;
        });

        Assert.Equal(picks, seen);
    }

    /// <summary>
    /// The scene is empty, so the managers the tests read are not placed by it. On return the new
    /// world is current on the calling thread.
    /// </summary>
    static World Started()
    {
        var world = new World(new WorldOptions { Scenes = new BuildList([new SceneDefinition("Game", _ => { })]) });
        world.Start();
        return world;
    }
}
