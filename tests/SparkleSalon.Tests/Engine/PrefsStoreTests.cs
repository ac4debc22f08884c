/*
 * Checks that the prefs store gives back what was saved, and what it does with files that are
 * damaged, oddly encoded or only partly usable. Tests write into a TempFolder, often placing the
 * file by hand, and call PrefsStore.Open; opening the same folder again stands for a restart.
 * Besides the values they look at the log's counts and at files set beside the store:
 * "*.unreadable-*" for a store moved aside whole, "*.kept-*" for a copy taken when only part of it
 * could be used.
 */
using SparkleSalon.Engine.Prefs;

namespace SparkleSalon.Tests.Engine;

public class PrefsStoreTests
{
    [Fact]
    public void Values_survive_a_restart_and_absent_keys_read_as_zero()
    {
        using var folder = new TempFolder();
        var log = new Log();
        var store = PrefsStore.Open(folder.Path, log);
        store.SetInt("FaceSpa", 1);
        // A stored zero and an absent key both read as 0; HasKey tells them apart below.
        store.SetInt("NailArt", 0);
        Assert.True(store.Save());

        var reopened = PrefsStore.Open(folder.Path, log);

        Assert.Equal(1, reopened.GetInt("FaceSpa"));
        Assert.True(reopened.HasKey("NailArt"));
        Assert.False(reopened.HasKey("isGirlSet"));
        Assert.Equal(0, reopened.GetInt("isGirlSet"));
    }

    /// <summary>
    /// The last case is complete, valid JSON: even a temporary file that could be read must not
    /// replace the last finished save, so FaceSpa stays absent.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"FaceSpa\": 1, \"NailArt\": ")]
    [InlineData("{\"FaceSpa\": 1}")]
    public void A_crash_between_writing_and_renaming_keeps_the_last_completed_save(string halfWritten)
    {
        using var folder = new TempFolder();
        var log = new Log();
        var store = PrefsStore.Open(folder.Path, log);
        store.SetInt("makeUp", 1);
        store.Save();
        // What a kill leaves when it lands after the temporary file was (partly) written, before the rename.
        File.WriteAllText(folder.File(PrefsStore.FileName + ".tmp"), halfWritten);

        var reopened = PrefsStore.Open(folder.Path, log);

        Assert.Equal(1, reopened.GetInt("makeUp"));
        Assert.False(reopened.HasKey("FaceSpa"));
        // Opening also clears the leftover away, and the next line requires that this is not
        // logged as an error.
        Assert.False(File.Exists(folder.File(PrefsStore.FileName + ".tmp")));
        Assert.Equal(0, log.ErrorCount);
    }

    /// <summary>
    /// Text that isn't JSON, JSON that isn't an object, and an object that breaks off before its
    /// first value: none yields a single key. One that breaks off after whole pairs is still read,
    /// as SavedForms shows.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"FaceSpa\": ")]
    public void An_unreadable_store_is_moved_aside_and_the_game_starts_afresh(string garbage)
    {
        using var folder = new TempFolder();
        var log = new Log();
        var lines = new MemoryLogSink();
        log.Attach(lines);
        File.WriteAllText(folder.File(PrefsStore.FileName), garbage);

        var store = PrefsStore.Open(folder.Path, log);
        store.SetInt("RateUs", 1);
        // Saving after the move shows that the new store takes over the usual name while the old
        // text stays in the file set aside.
        store.Save();

        Assert.Equal(0, store.GetInt("FaceSpa"));
        Assert.Single(lines.Warnings);
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "*.unreadable-*"));
        Assert.Equal(garbage, File.ReadAllText(aside));
        Assert.Equal(1, PrefsStore.Open(folder.Path, log).GetInt("RateUs"));
    }

    [Fact]
    public void A_key_holding_something_other_than_a_whole_number_is_skipped_the_rest_kept_and_the_file_copied()
    {
        using var folder = new TempFolder();
        // 1e40 is a valid JSON number but far beyond the range of an int, so it is skipped like
        // the text.
        const string saved = "{\"FaceSpa\": 1, \"odd\": \"text\", \"big\": 1e40}";
        File.WriteAllText(folder.File(PrefsStore.FileName), saved);
        var log = new Log();

        var store = PrefsStore.Open(folder.Path, log);

        Assert.Equal(1, store.GetInt("FaceSpa"));
        Assert.False(store.HasKey("odd"));
        Assert.False(store.HasKey("big"));
        // Two keys are skipped, yet one warning is expected for the whole file.
        Assert.Equal(1, log.WarningCount);
        // Save is never called here, so the copy has to be made by Open itself.
        Assert.Equal(saved, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.kept-*"))));
    }

    /// <summary>
    /// Every form holds NailArt 1 and makeUp 2. Encodings, and spellings such as 1.0 and 2e0, lose
    /// nothing; comments, repeated keys, other kinds of value and a broken end would be lost in a
    /// save. Of a repeated key the last value counts, so 5 then 1 reads as 1. GetBytes adds no byte
    /// order mark, which is why GetPreamble goes in front.
    /// </summary>
    public static TheoryData<string, byte[], bool> SavedForms => new()
    {
        // how the file was written, its bytes, whether it holds anything a save would leave out
        { "UTF-8 with a byte order mark", [0xEF, 0xBB, 0xBF, .. Utf8("{\"NailArt\": 1, \"makeUp\": 2}")], false },
        { "UTF-16 with its mark", [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes("{\"NailArt\": 1, \"makeUp\": 2}")], false },
        { "UTF-16, big end first, no mark", System.Text.Encoding.BigEndianUnicode.GetBytes("{\"NailArt\": 1, \"makeUp\": 2}"), false },
        { "UTF-32 with its mark", [.. System.Text.Encoding.UTF32.GetPreamble(), .. System.Text.Encoding.UTF32.GetBytes("{\"NailArt\": 1, \"makeUp\": 2}")], false },
        { "whole numbers written as decimals", Utf8("{\"NailArt\": 1.0, \"makeUp\": 2e0}"), false },
        { "comments and a trailing comma", Utf8("/* progress */ {\"NailArt\": 1, // face spa done\n \"makeUp\": 2,}"), true },
        { "a key given twice", Utf8("{\"NailArt\": 5, \"NailArt\": 1, \"makeUp\": 2}"), true },
        { "text, a list and a fraction among the numbers", Utf8("{\"NailArt\": 1, \"odd\": \"7\", \"list\": [1], \"half\": 0.5, \"makeUp\": 2}"), true },
        { "an end that breaks off", Utf8("{\"NailArt\": 1, \"makeUp\": 2, \"dressU"), true },
    };

    [Theory]
    [MemberData(nameof(SavedForms))]
    public void A_saved_game_in_any_form_gives_every_value_it_holds_and_a_copy_of_what_a_save_drops(string form, byte[] saved, bool dropsSomething)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File(PrefsStore.FileName), saved);
        var log = new Log();

        var store = PrefsStore.Open(folder.Path, log);

        Assert.Equal((1, 2), (store.GetInt("NailArt"), store.GetInt("makeUp")));
        // Exactly two keys, so neither a skipped value nor the cut-off "dressU" slips in.
        Assert.Equal(2, store.Count);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
        var copies = Directory.GetFiles(folder.Path, "*.kept-*");
        Assert.True(copies.Length == (dropsSomething ? 1 : 0), $"{form}: {copies.Length} copies");
        // Compared as bytes, since the copy must match the file exactly and not just decode to the
        // same text.
        if (dropsSomething) Assert.Equal(saved, File.ReadAllBytes(copies[0]));
        Assert.Equal(dropsSomething ? 1 : 0, log.WarningCount);
    }

    [Fact]
    public void A_second_copy_in_the_same_second_keeps_the_first()
    {
        using var folder = new TempFolder();
        var log = new Log();
        File.WriteAllText(folder.File(PrefsStore.FileName), "{\"NailArt\": 1, \"odd\": \"first\"}");
        PrefsStore.Open(folder.Path, log);
        File.WriteAllText(folder.File(PrefsStore.FileName), "{\"NailArt\": 1, \"odd\": \"second\"}");

        // Follows the first open at once, so copies named by the second alone would usually
        // collide.
        PrefsStore.Open(folder.Path, log);

        // The texts differ first at "first" and "second", so sorting by content fixes which is
        // which without relying on file names.
        var kept = Directory.GetFiles(folder.Path, "*.kept-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains("first", kept[0]);
        Assert.Contains("second", kept[1]);
    }

    static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [Fact]
    public void Shutting_the_world_down_saves_the_store()
    {
        using var folder = new TempFolder();
        var log = new Log();
        var world = new World(new WorldOptions { Log = log, Prefs = PrefsStore.Open(folder.Path, log) });
        world.Prefs.SetInt("dressUp", 1);

        // The test never calls Save itself; the value is looked for on disk through a newly opened
        // store.
        world.Shutdown();

        Assert.Equal(1, PrefsStore.Open(folder.Path, log).GetInt("dressUp"));
    }
}
