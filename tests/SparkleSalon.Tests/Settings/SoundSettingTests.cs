using System.Text;
using System.Text.Json;
using SparkleSalon.Desktop.Hosting;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Settings;

/// <summary>
/// The start screen's sound button, pressed as a player presses it: it silences the music and the effects
/// at once and shows it, the next start keeps the choice (in the settings file, not the saved game), and
/// --mute silences one run without becoming the player's choice.
/// </summary>
public class SoundSettingTests
{
    [Fact]
    public void The_sound_button_mutes_at_once_and_the_next_start_keeps_it_while_mute_lasts_one_run()
    {
        using var folder = new TempFolder();
        using (var game = new StartedGame(folder.Path))
        {
            Assert.False(game.World.Audio.Muted);
            Assert.True(game.ShowsPlaying);
            game.PressSound();
            Assert.True(game.World.Audio.Muted);
            Assert.True(game.ShowsQuiet);
            Assert.Equal(0, Kept(folder, SettingsFile.FileName, "sound"));
            Assert.Null(Kept(folder, "prefs.json", "sound"));
        }
        using (var game = new StartedGame(folder.Path))
        {
            Assert.True(game.World.Audio.Muted);
            Assert.True(game.ShowsQuiet);
            // The sound comes back with the press itself: its tap is heard.
            var heard = ((SilentAudioBackend)game.World.Audio).Played.Count;
            game.PressSound();
            Assert.False(game.World.Audio.Muted);
            Assert.True(game.ShowsPlaying);
            Assert.True(((SilentAudioBackend)game.World.Audio).Played.Count > heard);
            Assert.Equal(1, Kept(folder, SettingsFile.FileName, "sound"));
        }
        using (var once = new StartedGame(folder.Path, mute: true))
        {
            Assert.True(once.World.Audio.Muted);
            Assert.True(once.ShowsQuiet);
        }
        using var after = new StartedGame(folder.Path);
        Assert.False(after.World.Audio.Muted);
        Assert.True(after.ShowsPlaying);
    }

    /// <summary>A settings file damaged in different ways, and what the game still reads from it.</summary>
    public static TheoryData<string, byte[], bool, string> Damaged => new()
    {
        // Cut short after the sound and the window, in UTF-8 with a byte order mark: both are read, the file as it was is kept.
        { "cut short", [0xEF, 0xBB, 0xBF, .. "{\"sound\": 0, \"windowX\": 40, \"windowY\": 30, \"windowWidth\": 900, \"windowHeight\": 540, \"fullsc"u8], true, ".kept-" },
        // Saved by an editor in UTF-16, with a comment and a value of its own that the game cannot keep.
        { "UTF-16", Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes("{ // mine\n\"sound\": 0, \"windowX\": 40, \"windowY\": 30, \"windowWidth\": 900, \"windowHeight\": 540, \"theme\": \"dark\" }")).ToArray(), true, ".kept-" },
        // Not settings at all: moved aside, and the game starts with its usual ones.
        { "unreadable", [0x00, 0xFF, 0x13, 0x37, 0xC3, 0x28], false, ".unreadable-" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_settings_file_gives_what_it_still_holds_and_is_kept_beside(string damage, byte[] bytes, bool readable, string keptAs)
    {
        using var folder = new TempFolder();
        var config = Path.Combine(folder.Path, "config");
        Directory.CreateDirectory(config);
        var file = Path.Combine(config, SettingsFile.FileName);
        File.WriteAllBytes(file, bytes);

        using var game = new StartedGame(folder.Path);
        Assert.True(readable == game.World.Audio.Muted, $"the sound of the {damage} file");
        Assert.Equal(readable ? new(40, 30, 900, 540) : null, game.Host.Settings.Window);
        var line = Assert.Single(game.Host.Lines.Warnings, e => e.Message.StartsWith($"The settings file at {file} could not be read", StringComparison.Ordinal));
        // Nothing the file held is lost: it is beside, byte for byte.
        var kept = Assert.Single(Directory.GetFiles(config), f => f.StartsWith(file + keptAs, StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.Contains(kept, line.Message);
    }

    static int? Kept(TempFolder folder, string file, string key)
    {
        var path = Path.Combine(folder.Path, "config", file);
        if (!File.Exists(path)) return null;
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }
}
