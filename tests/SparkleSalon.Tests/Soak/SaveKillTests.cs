/*
 * Checks that a saved store survives the process being killed at any moment. SaveKiller starts the
 * desktop program, kills it and reads the store back, while SaveRound writes numbered sets of
 * values whose parts must all belong to one round. The other tests feed hand-made folders to the
 * same read-back, to show that it does recognise damage, and check that the rounds are fit for the
 * purpose.
 */
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Tests.Desktop;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Soak;

[Collection(WindowCollection.Name)]
public class SaveKillTests
{
    static string Executable => Path.Combine(AppContext.BaseDirectory, "SparkleSalon.Desktop.dll");

    [Fact]
    public void Fifty_kills_at_random_moments_never_lose_the_last_completed_save()
    {
        using var folder = new TempFolder();
        var killer = new SaveKiller(Executable, folder.File("config"), seed: 20261223);

        // One killer and one folder serve all fifty kills, so each start finds what the last kill
        // left. ToList makes the kills happen here, in order, before anything is asserted.
        var kills = Enumerable.Range(0, 50).Select(_ => killer.KillOnce()).ToList();

        Assert.All(kills, kill => Assert.True(kill.Passed, $"kill {kill.Number} after {kill.After.TotalMilliseconds:0} ms: {kill.Problem}"));
        // The kills must land inside the loop, not only before the first save, to prove anything; some also
        // land while the process starts.
        Assert.True(kills.Count(k => k.Saves > 0) >= 30, "too few kills came after a save");
        Assert.Contains(kills, k => k.Saves == 0);
        Assert.True(killer.KnownRound > 100, $"only {killer.KnownRound} rounds were saved in all");
    }

    /// <summary>
    /// A torn temporary file beside a whole prefs.json does no harm, so round 7 is still read. A
    /// cut or empty prefs.json, a file moved aside or values from two rounds must each be reported,
    /// and then no round is returned.
    /// </summary>
    public static TheoryData<string, string?, int?> Stores => new()
    {
        // what is in the folder (files separated by '|', name=contents), the problem expected, the round
        { "", null, 0 },
        { $"prefs.json={Json(7)}", null, 7 },
        { $"prefs.json={Json(7)}|prefs.json.tmp={Json(8)[..40]}", null, 7 },
        { $"prefs.json={Json(7)[..60]}", "could not be read", null },
        { "prefs.json=", "could not be read", null },
        { $"prefs.json={Json(7)}|prefs.json.unreadable-20261223-000000={{", "moved aside", null },
        { $"prefs.json={Json(7).Replace("\"soak.round\": 7", "\"soak.round\": 8")}", "round 8", null },
        { $"prefs.json={Json(7).Replace("\"soak.text.length\"", "\"soak.text.wrong\"")}", "is missing", null },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_back_a_store_finds_torn_moved_aside_and_mixed_saves(string files, string? problem, int? round)
    {
        using var folder = new TempFolder();
        foreach (var file in files.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first '=' separates name from contents, so "prefs.json=" writes an empty
            // file.
            var (name, contents) = (file[..file.IndexOf('=')], file[(file.IndexOf('=') + 1)..]);
            File.WriteAllText(folder.File(name), contents);
        }

        var (held, found) = SaveKiller.ReadBack(folder.Path);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
        Assert.Equal(round, held);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(5, 600)]
    [InlineData(600, 5)]
    [InlineData(3, 0)]
    public void A_round_written_over_another_leaves_exactly_its_own_values(int before, int after)
    {
        var store = PrefsStore.InMemory();
        // This key belongs to no round and has to outlive both writes, while everything left from
        // the earlier round must go, whether that round was the larger or the smaller.
        store.SetInt("FaceSpa", 1);
        SaveRound.Write(store, before);

        SaveRound.Write(store, after);

        Assert.Equal(after, SaveRound.RoundOf(store, out var problem));
        Assert.Null(problem);
        Assert.Equal(1, store.GetInt("FaceSpa"));
    }

    [Fact]
    public void The_rounds_change_the_size_of_the_file()
    {
        var lengths = Enumerable.Range(1, 20).Select(r => SaveRound.Values(r).Count).Distinct().Count();

        Assert.True(lengths > 10, "the text should be of a different length in most rounds");
    }

    /// <summary>
    /// Writes a round as the store's JSON, with the values already in JSON form. The Replace calls
    /// in Stores search for this exact spacing after the colon; if it changes, they replace nothing
    /// and their rows hold an undamaged save.
    /// </summary>
    static string Json(int round)
    {
        var values = SaveRound.Values(round);
        return "{\n" + string.Join(",\n", values.Select(v => $"  \"{v.Key}\": {v.Value}")) + "\n}";
    }
}
