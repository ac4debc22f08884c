/*
 * Plays the make-up panel through MakeUpGame and checks the moments at which its timed effects
 * start, restart, overlap and end. Most tests follow one pattern: Pick opens a category and taps
 * an item, Wait moves the game clock on, and sprites, visibility or image alpha are read just
 * before and just after a deadline. Pick itself spends 0.4 s on the sliding grid before it taps,
 * so that time counts towards effects already running. The remaining tests cover the leave
 * buttons, the girl's own face, the back dialog and the locked item.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Platform.Analytics;

namespace SparkleSalon.Tests.Makeover;

/// <summary>Picks at the edges of their effects, the blinking eyes, the girl's own face, the back dialog and the video lock.</summary>
public class MakeUpEdgeTests
{
    /// <summary>
    /// These numbers index SmallMakeUpPanel.Categories through Pick, and also the panel's
    /// tickArray, so they must keep the order used there.
    /// </summary>
    const int EyeColour = 0, Blush = 1, EyeShadow = 2, Lipstick = 3, Hair = 4, Necklace = 5, Gift = 6, Earrings = 7, Lashes = 8;

    /// <summary>
    /// The sparkle is a child of the layer the category changes, so the same child name is looked
    /// up under a different parent for each category. Lashes take the default arm.
    /// </summary>
    static SceneObject SparkleOf(MakeUpGame game, int k) => (k switch
    {
        EyeColour => game.Panel.eyeFront,
        Blush => game.Panel.cheekShade,
        EyeShadow => game.Panel.eyeShades,
        Lipstick => game.Panel.lips,
        Hair => game.Panel.hair,
        Necklace => game.Panel.necklace,
        Gift => game.Panel.gift,
        Earrings => game.Panel.earing,
        _ => game.Panel.eyeLash,
    }).FindChild(MakeUpScene.ParticleOne)!;

    /// <summary>
    /// The sparkle is sampled 0.1 s after it should start, 0.1 s before it should end and 0.1 s
    /// after that. For Blush, which starts 1.5 s after the tap, this means 1.6 s, 2.9 s and 3.1 s;
    /// for Gift 0.1 s, 0.9 s and 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(EyeColour, 0.0, 1.5)]
    [InlineData(Hair, 0.0, 1.5)]
    [InlineData(Necklace, 0.0, 1.5)]
    [InlineData(Earrings, 0.0, 1.5)]
    [InlineData(Gift, 0.0, 1.0)]
    [InlineData(Blush, 1.5, 1.5)]
    public void A_pick_sparkles_for_its_time_the_gift_for_one_second(int k, double after, double lasts)
    {
        using var game = new MakeUpGame();

        game.Pick(k, 2);
        game.Driver.Wait(after + 0.1);
        Assert.True(game.IsShown(SparkleOf(game, k)));
        game.Driver.Wait(lasts - 0.2);
        Assert.True(game.IsShown(SparkleOf(game, k)));
        game.Driver.Wait(0.2);
        Assert.False(game.IsShown(SparkleOf(game, k)));
    }

    [Theory]
    [InlineData(Necklace)]
    [InlineData(Earrings)]
    [InlineData(Hair)]
    public void A_second_pick_before_the_effect_ends_starts_it_again_and_keeps_the_last_item(int k)
    {
        using var game = new MakeUpGame();
        game.Pick(k, 1);
        game.Driver.Wait(0.6);

        // Opening the same grid again takes 0.4 s: the second pick lands 1 s after the first.
        game.Pick(k, 3);
        game.Driver.Wait(0.6);
        // This is 1.6 s after the first pick, when its own 1.5 s sparkle would be over, so a
        // sparkle still showing proves the restart. One second later the second has run out too.
        Assert.True(game.IsShown(SparkleOf(game, k)));
        game.Driver.Wait(1.0);
        Assert.False(game.IsShown(SparkleOf(game, k)));

        var sprites = k switch { Necklace => game.Panel.necklaceSprite, Earrings => game.Panel.earingSprite, _ => game.Panel.hairSprite };
        var target = k switch { Necklace => game.Panel.necklace, Earrings => game.Panel.earing, _ => game.Panel.hair };
        Assert.Same(sprites[2], game.SpriteOn(target));
        // The record keeps the index from 0, so item 3 is stored as 2, the same index as its
        // sprite above.
        Assert.Equal(2, k switch { Necklace => game.Record.necklace, Earrings => game.Record.earing, _ => game.Record.hair });
    }

    [Fact]
    public void The_eyes_close_for_half_a_second_every_three_seconds()
    {
        using var game = new MakeUpGame();
        var closed = new List<double>();
        var frames = (int)Math.Round(9.0 / game.Driver.FrameTime);
        for (var t = 0; t < frames; t++)
        {
            game.Driver.Frames(1);
            if (game.EyesClosed) closed.Add(t * game.Driver.FrameTime);
        }

        // Two frames in: 0.5 s to the first blink, then closed 0.5 s of every 3 s: three blinks in 9 s.
        Assert.InRange(closed.Count * game.Driver.FrameTime, 1.4, 1.6);
        // The total above would also fit blinks at the wrong moments. The remainder folds the
        // blinks onto one 3 s cycle, where closed frames must fall between 0.5 s and 1.0 s, give
        // or take 0.05 s; the two frames added are those MakeUpGame runs after opening the panel.
        Assert.All(closed, at => Assert.InRange((at + 2 * game.Driver.FrameTime) % 3.0, 0.45, 1.05));
    }

    [Fact]
    public void A_second_eye_shadow_a_second_after_the_first_restarts_the_pass_and_the_eyes_open_four_seconds_after_it()
    {
        using var game = new MakeUpGame();
        var applicator = game.Panel.eyeShades.FindChild(MakeUpScene.ToolShade)!;
        game.Pick(EyeShadow, 1);
        game.Driver.Wait(0.6);

        game.Pick(EyeShadow, 2);
        Assert.True(game.IsShown(applicator));
        Assert.True(applicator.GetComponent<Animator>()!.Enabled);
        // The new shade is already set on the layer but fully transparent, and it becomes visible
        // by the end of the pass.
        Assert.Equal(0f, game.Panel.eyeShades.GetComponent<Image>()!.Color.A);
        Assert.Same(game.Panel.eyeShareSprite[1], game.SpriteOn(game.Panel.eyeShades));

        game.Driver.Wait(1.5);
        Assert.True(game.IsShown(applicator));
        game.Driver.Wait(2.5);
        // Now 4 s after the second pick and 5 s after the first. A timer left over from the first
        // pick would have opened the eyes a second ago.
        Assert.True(game.EyesClosed);
        Assert.False(game.IsShown(applicator));
        game.Driver.Wait(0.1);
        Assert.False(game.EyesClosed);
        Assert.Equal(1f, game.Panel.eyeShades.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void Lashes_during_an_eye_shadow_pass_open_the_eyes_at_once_and_both_passes_finish_and_blinking_resumes()
    {
        using var game = new MakeUpGame();
        game.Pick(EyeShadow, 3);
        game.Driver.Wait(0.1);
        Assert.True(game.EyesClosed);

        game.Pick(Lashes, 2);
        // The lashes are tapped about 0.5 s into the eye shadow pass, which alone would keep the
        // eyes closed for 4 s.
        Assert.False(game.EyesClosed);
        game.Driver.Wait(2.5);
        Assert.False(game.EyesClosed);

        game.Driver.Wait(2.5);
        Assert.False(game.IsShown(game.Panel.eyeShades.FindChild(MakeUpScene.ToolShade)!));
        Assert.False(game.IsShown(game.Panel.eyeLash.FindChild(MakeUpScene.ToolEyeLash)!));
        Assert.False(game.IsShown(game.Panel.eyeShades.FindChild(MakeUpScene.ParticleOne)!));
        Assert.False(game.IsShown(game.Panel.eyeLash.FindChild(MakeUpScene.ParticleOne)!));
        Assert.Same(game.Panel.lasheSprite[1], game.SpriteOn(game.Panel.eyeLash));

        var blinked = false;
        // At 60 frames a second, 240 frames are 4 s, longer than the 3 s blink cycle, so a running
        // blink must show up in them.
        for (var t = 0; t < 240 && !blinked; t++)
        {
            game.Driver.Frames(1);
            blinked = game.EyesClosed;
        }
        Assert.True(blinked);
    }

    [Fact]
    public void The_new_lips_stay_invisible_until_the_stick_has_passed_over_them()
    {
        using var game = new MakeUpGame();

        game.Pick(Lipstick, 2);
        game.Driver.Wait(0.5);
        // The sprite changes at once while the alpha stays 0, so checking the sprite alone would
        // not tell whether the lips can be seen.
        Assert.Same(game.Panel.lipsSprite[1], game.SpriteOn(game.Panel.lips));
        Assert.Same(game.Panel.lipstickToolSprite[1], game.SpriteOn(game.Panel.lipstickTool));
        Assert.Equal(0f, game.Panel.lips.GetComponent<Image>()!.Color.A);

        game.Driver.Wait(1.0);
        Assert.Equal(1f, game.Panel.lips.GetComponent<Image>()!.Color.A);
        Assert.True(game.IsShown(SparkleOf(game, Lipstick)));
        game.Driver.Wait(1.5);
        Assert.False(game.IsShown(SparkleOf(game, Lipstick)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void Eight_categories_never_show_the_leave_buttons(int left)
    {
        using var game = new MakeUpGame();

        // The second round picks a different item in the same eight categories, so sixteen picks
        // must still count as eight.
        for (var round = 0; round < 2; round++)
            foreach (var k in Enumerable.Range(0, 9).Where(k => k != left))
                game.Pick(k, round + 1);
        game.Driver.Wait(5);

        Assert.False(game.LeaveButtonsShown);
        game.Pick(left, 1);
        // The buttons must be up about one second after the ninth category is picked, whichever
        // category that is.
        game.Driver.Wait(1.05);
        Assert.True(game.LeaveButtonsShown);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void The_face_takes_the_chosen_girls_own_sprites_and_the_first_girls_while_none_is_chosen(int girl, int shown)
    {
        using var game = new MakeUpGame(girl);
        var p = game.Panel;

        // The position here is the number in the sprite's name, from eyeFront as 0 to hair as 8.
        // This order is not the one the dress-up panel's sprites follow.
        SceneObject[] parts = [p.eyeFront, p.eyeBehind, p.character, p.eyeBrows, p.lips, p.eyeLash, p.cloth, p.eyeBlink, p.hair];
        for (var n = 0; n < parts.Length; n++) Assert.Equal($"girl{shown}-{n}", game.SpriteOn(parts[n])!.Name);
    }

    [Theory]
    [InlineData(nameof(MakeUpScene.Yes), GameState.LevelSelectionScene, true)]
    [InlineData(nameof(MakeUpScene.No), GameState.MakeUpScene, false)]
    public void The_back_dialog_leaves_for_the_hub_only_on_yes_and_no_leaves_the_effects_running(string answer, GameState after, bool quit)
    {
        using var game = new MakeUpGame();
        game.Pick(Necklace, 1);

        game.Driver.Back();
        game.Driver.Wait(0.2);
        game.Driver.Back();
        Assert.True(game.IsShown(nameof(MakeUpScene.backDialog)));
        // A factor near 0 means the dialog is at the start of its slide, so the second back press
        // restarts the slide instead of closing the dialog.
        Assert.Equal(0f, game.Get(nameof(MakeUpScene.backDialog)).GetComponent<PositionTween>()!.Factor, 0.05f);
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(MakeUpScene.backDialog)}/{answer}"));
        game.Driver.Frames(2);

        Assert.Equal(after, game.Top);
        Assert.Equal(quit, game.Events.Any(e => e.Name == AnalyticsEvent.LevelQuit && e.Arg("level_name") == MakeUpScene.LevelName));
        // After Yes the hub is on top, and the checks below concern effects that go on in a panel
        // still open.
        if (quit) return;
        Assert.False(game.IsShown(game.Panel.BG) || game.IsShown(game.Panel.backDialog));
        // With the waits around the dialog this comes to at least 1.7 s since the necklace was
        // picked, past its 1.5 s sparkle, so the effect's clock must have run on behind the
        // dialog.
        game.Driver.Wait(1.0);
        Assert.False(game.LeaveButtonsShown || game.IsShown(SparkleOf(game, Necklace)));
        Assert.True(game.IsShown(game.Panel.tickArray[Necklace]));
    }

    [Fact]
    public void A_locked_item_opens_the_rewarded_popup_for_itself_instead_of_being_picked()
    {
        using var game = new MakeUpGame();

        game.Pick(Blush, SmallMakeUpPanel.LockedItem);
        game.Driver.Frames(1);

        Assert.True(game.IsShown(game.Panel.rewardedPopUp));
        Assert.False(game.IsShown(game.Panel.label));
        // The popup remembers the tapped item object itself, which ties the offer to that item.
        // The checks below show that the tap did not also go through as a pick.
        Assert.Equal(game.Get($"{SmallMakeUpPanel.LockedGrid}/{SmallMakeUpPanel.LockedItem}"), game.Panel.tempForVideo);
        Assert.False(game.Panel.isTwo);
        Assert.Equal(0, game.Sparkles);
    }
}
