/*
 * Builds a fresh catalogue, has eight threads ask it for every sprite at the same moment, and
 * checks that all of them, and a later call on the test's own thread, got the same object for each
 * name.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Content;

/// <summary>One catalogue serves every world of the process (the tests' games side by side, the art cache beside the game).</summary>
public class SharedCatalogueTests
{
    [Fact]
    public void Sprites_asked_from_many_threads_at_once_are_one_instance_per_name()
    {
        var catalogue = SalonCatalogue.Build();
        var names = catalogue.Entries.Select(e => e.Name).ToArray();
        const int threads = 8;
        var got = new Sprite[threads][];
        var faults = new Exception?[threads];
        using var start = new Barrier(threads);

        var askers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            // Holds each thread until all eight have arrived, so that first requests for a name
            // can collide instead of finding it already made.
            start.SignalAndWait();
            try
            {
                got[t] = [.. names.Select(catalogue.Sprite)];
            }
            catch (Exception fault)
            {
                // An exception escaping a thread would end the whole test process, so it is kept
                // and asserted after the joins.
                faults[t] = fault;
            }
        })).ToArray();
        foreach (var asker in askers) asker.Start();
        foreach (var asker in askers) asker.Join();

        Assert.All(faults, Assert.Null);

        for (var i = 0; i < names.Length; i++)
        {
            var first = got[0][i];
            Assert.All(got, each => Assert.Same(first, each[i]));
            Assert.Same(first, catalogue.Sprite(names[i]));
        }
    }
}
