/*
 * Checks how the game's record, GameManager, sets itself up and follows the menu stack. Each test
 * builds a MenuScene, which puts the record in GameManager.Instance, and runs one frame where the
 * start step is needed. What reaches the disk is checked by opening the preferences folder anew.
 */
using SparkleSalon.Engine.Prefs;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Shell;

public class GameManagerTests
{
    [Fact]
    public void The_first_start_seeds_nine_keys_saves_them_and_a_later_start_keeps_progress()
    {
        using var folder = new TempFolder();
        var log = new Log();
        var first = new MenuScene(Mode.Objects, PrefsStore.Open(folder.Path, log));
        first.Driver.Frames(1);

        // A second store on the same folder sees only what was written to disk, so this fails if
        // the keys were set but not saved.
        var saved = PrefsStore.Open(folder.Path, log);
        Assert.Equal(
            ["FaceSpa", "NailArt", "RateUs", "cashCounter", "dressUp", "isMakeUpDone", "makeUp", "photoShot", "shopingStore"],
            saved.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, saved.GetInt("FaceSpa"));
        Assert.All(saved.Keys.Where(k => k != "FaceSpa"), k => Assert.Equal(0, saved.GetInt(k)));
        Assert.False(saved.HasKey("isGirlSet") || saved.HasKey("TermsShown") || saved.HasKey("userConsent"));

        saved.SetInt("NailArt", 1);
        saved.Save();
        // NailArt now stands at 1 on disk. The second start must seed only keys that are missing,
        // or it would put the player's progress back to 0.
        var second = new MenuScene(Mode.Objects, PrefsStore.Open(folder.Path, log));
        second.Driver.Frames(1);

        Assert.Equal(1, PrefsStore.Open(folder.Path, log).GetInt("NailArt"));
    }

    [Fact]
    public void The_start_step_resets_the_nail_flags_and_keeps_the_counters()
    {
        var game = new MenuScene(Mode.Objects);
        var record = GameManager.Instance!;
        record.isRing = record.isFunNail = record.isDesignerNail = record.isSimpleNailPolsih = record.isGlitterNailPolish = true;
        record.countPlucker = 7;

        // The values are set after the scene is built and before its first frame, so the start
        // step finds them there: it must clear the five flags and leave the count of 7.
        game.Driver.Frames(1);

        Assert.False(record.isRing || record.isFunNail || record.isDesignerNail || record.isSimpleNailPolsih || record.isGlitterNailPolish);
        Assert.Equal(7, record.countPlucker);
    }

    [Fact]
    public void The_state_changed_notification_reads_the_top_of_the_menu_stack()
    {
        var game = new MenuScene(Mode.Objects);
        var record = GameManager.Instance!;
        game.Menus.navigationStack.Push(GameState.FaceSpa);

        // Calls the subscribers directly, without running a frame. ToArray takes a copy first, so
        // a callback that adds or removes a subscriber cannot break the loop.
        foreach (var callback in record.GameStateChanged.ToArray()) callback();

        Assert.Equal(GameState.FaceSpa, record.Stack_Peek);
    }
}
