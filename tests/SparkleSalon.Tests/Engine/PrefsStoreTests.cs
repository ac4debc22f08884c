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
        store.SetInt("NailArt", 0);
        Assert.True(store.Save());

        var reopened = PrefsStore.Open(folder.Path, log);

        Assert.Equal(1, reopened.GetInt("FaceSpa"));
        Assert.True(reopened.HasKey("NailArt"));
        Assert.False(reopened.HasKey("isGirlSet"));
        Assert.Equal(0, reopened.GetInt("isGirlSet"));
    }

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
        Assert.False(File.Exists(folder.File(PrefsStore.FileName + ".tmp")));
        Assert.Equal(0, log.ErrorCount);
    }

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
        const string saved = "{\"FaceSpa\": 1, \"odd\": \"text\", \"big\": 1e40}";
        File.WriteAllText(folder.File(PrefsStore.FileName), saved);
        var log = new Log();

        var store = PrefsStore.Open(folder.Path, log);

        Assert.Equal(1, store.GetInt("FaceSpa"));
        Assert.False(store.HasKey("odd"));
        Assert.False(store.HasKey("big"));
        Assert.Equal(1, log.WarningCount);
        Assert.Equal(saved, File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.kept-*"))));
    }

    [Fact]
    public void Shutting_the_world_down_saves_the_store()
    {
        using var folder = new TempFolder();
        var log = new Log();
        var world = new World(new WorldOptions { Log = log, Prefs = PrefsStore.Open(folder.Path, log) });
        world.Prefs.SetInt("dressUp", 1);

        world.Shutdown();

        Assert.Equal(1, PrefsStore.Open(folder.Path, log).GetInt("dressUp"));
    }
}
