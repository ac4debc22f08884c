/*
 * Checks how ad-unit ids given as JSON text replace the loaders' own ids five seconds into the
 * game. A test sets the text through WithIdText before any frame runs, takes a Snapshot of the id
 * lists, lets the time pass and compares. IdText builds well-formed texts with ids such as
 * remote_inter-1. Text that cannot be read changes nothing, whereas a readable text with ids
 * missing keeps whatever was copied before the gap.
 */
using System.Text.Json;
using SparkleSalon.Game.Ads;

namespace SparkleSalon.Tests.Ads;

public class AdsUnitLoaderTests
{
    /// <summary>
    /// The keys that are read; _cp is not among them. The copy visits _inter, _rewarded and
    /// _appOpen before _banner, which the two tests with gaps rely on.
    /// </summary>
    static readonly string[] Formats = ["_inter", "_rewarded", "_appOpen", "_banner", "_rectBanner", "_rewardInter"];

    /// <summary>
    /// A null count drops the key altogether, while a count of 0 would write an empty array.
    /// </summary>
    static string IdText(int count, params string[] leaveOut) => IdText(f => leaveOut.Contains(f) ? null : count);

    /// <summary>An id text with the given number of ids for each format, or without its key.</summary>
    static string IdText(Func<string, int?> count) => JsonSerializer.Serialize(
        Formats.Where(f => count(f) is not null).ToDictionary(f => f, f => Enumerable.Range(1, count(f)!.Value).Select(n => $"remote{f}-{n}").ToArray()));

    /// <summary>
    /// Hands out the loaders' own lists, so they change as the loader's ids do; use Snapshot for a
    /// picture to compare with later.
    /// </summary>
    static Dictionary<string, List<string>> Ids(AdsManagerWrapper manager) => new()
    {
        ["_inter"] = manager._inter.AdUnitID,
        ["_rewarded"] = manager._rewarded.AdUnitID,
        ["_appOpen"] = manager._appOpen.AdUnitID,
        ["_banner"] = manager._banner.AdUnitID,
        ["_rectBanner"] = manager._rectBanner.AdUnitID,
        ["_rewardInter"] = manager._rewardInter.AdUnitID,
        ["_cp"] = manager._cp.AdUnitID,
    };

    /// <summary>
    /// The arrays are copies. Without them, before and after would be the same lists and any
    /// comparison would pass.
    /// </summary>
    static Dictionary<string, string[]> Snapshot(AdsManagerWrapper manager) => Ids(manager).ToDictionary(p => p.Key, p => p.Value.ToArray());

    static AdsFixture WithIdText(string text)
    {
        var ads = new AdsFixture();
        ads.Values.AdIds = text;
        return ads;
    }

    [Fact]
    public void Five_seconds_after_start_the_first_three_ids_of_each_format_replace_the_loaders_ids_except_the_second_interstitial()
    {
        // The text offers four ids per format, so the exact three expected below also prove that
        // the fourth is left out.
        using var ads = WithIdText(IdText(4));
        var before = Snapshot(ads.Manager);

        // The checks at 4.9 and 5.1 seconds pin the change between them.
        ads.Seconds(4.9);
        Assert.Equal(before, Snapshot(ads.Manager));
        ads.Seconds(0.2);

        foreach (var format in Formats)
            Assert.Equal([$"remote{format}-1", $"remote{format}-2", $"remote{format}-3"], Ids(ads.Manager)[format]);
        Assert.Equal(before["_cp"], ads.Manager._cp.AdUnitID);
        Assert.NotNull(ads.Platform.Game.Scene.World.FindObjectOfType<AdsUnitLoader>()!._model);
        Assert.Empty(ads.Lines.Warnings);
    }

    /// <summary>
    /// In the last case _inter is fully valid and still must not change, so the whole text has to
    /// be checked before the first id is copied.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "the id text is not JSON")]
    [InlineData("", "the id text is not JSON")]
    [InlineData("[\"a\", \"b\"]", "the id text is a JSON array, not an object")]
    [InlineData("{\"_inter\": \"a\"}", "\"_inter\" is a JSON string, not an array of ids")]
    [InlineData("{\"_inter\": [\"a\", \"b\", 3]}", "\"_inter\" holds a JSON number where an id text belongs")]
    [InlineData("{\"_inter\": [\"a\", \"b\", \"c\"], \"_banner\": [\"a\", null, \"c\"]}", "\"_banner\" holds a JSON null where an id text belongs")]
    public void An_id_text_that_cannot_be_read_changes_no_id_and_says_why(string text, string why)
    {
        using var ads = WithIdText(text);
        var before = Snapshot(ads.Manager);

        ads.Seconds(5.1);

        Assert.Equal(before, Snapshot(ads.Manager));
        var warning = Assert.Single(ads.Lines.Warnings);
        Assert.StartsWith("The ad-unit ids stay as they were: " + why, warning.Message);
        Assert.Null(ads.Platform.World.FindObjectOfType<AdsUnitLoader>()!._model);
    }

    [Fact]
    public void A_short_array_ends_the_copy_where_it_runs_out_keeping_what_was_copied()
    {
        using var ads = WithIdText(IdText(f => f == "_appOpen" ? 1 : 3));
        var before = Snapshot(ads.Manager);

        ads.Seconds(5.1);

        // Index 0 of every format, then index 1 of the interstitial and the rewarded video, then the app-open array has no index 1.
        var after = Snapshot(ads.Manager);
        foreach (var format in Formats)
        {
            var copied = format is "_inter" or "_rewarded" ? 2 : 1;
            // For _inter, copied is 2: slots 0 and 1 hold remote ids and slot 2 keeps its old one.
            for (var i = 0; i < 3; i++)
                Assert.Equal(i < copied ? $"remote{format}-{i + 1}" : before[format][i], after[format][i]);
        }
        Assert.Contains("no id number 1 for \"_appOpen\"", Assert.Single(ads.Lines.Warnings).Message);
    }

    [Fact]
    public void A_missing_array_ends_the_copy_at_its_format()
    {
        using var ads = WithIdText(IdText(3, leaveOut: "_banner"));
        var before = Snapshot(ads.Manager);

        ads.Seconds(5.1);

        var after = Snapshot(ads.Manager);
        // The copy takes index 0 of the formats in turn before going on to index 1, so a gap at
        // _banner leaves _inter with just its first remote id.
        Assert.Equal(["remote_inter-1", before["_inter"][1], before["_inter"][2]], after["_inter"]);
        Assert.Equal("remote_appOpen-1", after["_appOpen"][0]);
        Assert.Equal(before["_banner"], after["_banner"]);
        Assert.Equal(before["_rectBanner"], after["_rectBanner"]);
        Assert.Equal(before["_rewardInter"], after["_rewardInter"]);
    }

    [Fact]
    public void Keys_other_than_the_six_are_not_read_and_a_loader_with_fewer_ids_gets_them_added()
    {
        // Only the outer brace is trimmed, since the last array ends in a bracket; the extra keys
        // then go in before a new closing brace.
        var text = IdText(3).TrimEnd('}') + ",\"_cp\":[\"x\",\"y\",\"z\"],\"extra\":{\"anything\":[1,2]}}";
        using var ads = WithIdText(text);
        var cp = ads.Manager._cp.AdUnitID.ToArray();
        // Leaves one id in the list, so indexes 1 and 2 have to be added instead of overwritten.
        ads.Manager._rectBanner.AdUnitID.RemoveRange(1, 2);

        ads.Seconds(5.1);

        Assert.Equal(cp, ads.Manager._cp.AdUnitID);
        Assert.Equal(["remote_rectBanner-1", "remote_rectBanner-2", "remote_rectBanner-3"], ads.Manager._rectBanner.AdUnitID);
        Assert.Empty(ads.Lines.Warnings);
    }
}
