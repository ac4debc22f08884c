/*
 * Tests the shoot panel through PhotoGame, which arms a magazine or shoots a cover so that a test
 * can start at the stage it needs. The order under test is fixed: a tap sets a choice flag, the
 * shrink turns it into a cover flag and shows the camera, and the shutter uses that flag to grow
 * the cover with a posed girl on it. The dressed girl held by the record is only ever copied, and
 * the tests check that she stays hidden, parentless and unchanged. Timing checks sit just before
 * and just after each expected moment, so the waits add up and must be changed together.
 */
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Photo;
using SparkleSalon.Platform.Analytics;
using SparkleSalon.Tests.Shell;

namespace SparkleSalon.Tests.Photo;

/// <summary>The shoot itself: the studio girl, choosing a magazine, the flash, the cover with the posed girl, and the ways out.</summary>
public class PhotoShootTests
{
    /// <summary>
    /// This and the helpers below list the panel's separate fields in magazine order 1, 2, 3, so
    /// that a test can compare them with a row of n == k.
    /// </summary>
    static SceneObject Magazine(PhotoShoot p, int k) => k switch { 1 => p.magOne, 2 => p.magTwo, _ => p.magThree };

    static SceneObject Cover(PhotoShoot p, int k) => k switch { 1 => p.magOneOne, 2 => p.magTwoTwo, _ => p.magThreeThree };

    /// <summary>
    /// Set by the shrink and cleared once the cover is up; they say which cover the shutter will
    /// open.
    /// </summary>
    static bool[] CoverFlags(PhotoShoot p) => [p.isMagOneOne, p.isMagTwoTwo, p.isMagThreeThree];

    /// <summary>
    /// Set by a tap and cleared by the shrink, so they are true only in between.
    /// </summary>
    static bool[] ChoiceFlags(PhotoShoot p) => [p.isMagOne, p.isMagTwo, p.isMagThree];

    static Vector3 At(SceneObject obj) => obj.Transform.LocalPosition;

    [Fact]
    public void The_studio_shows_a_blinking_copy_of_the_dressed_girl_and_leaves_the_held_one_alone()
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        var held = game.Record.DressUpCharacter!;

        var girl = p.childObject!;
        // The studio must show a copy: the held girl is needed again for the cover and for a later
        // visit.
        Assert.NotSame(held, girl);
        Assert.Same(p._LevelLogic, girl.Parent);
        Assert.True(PhotoGame.IsShown(girl));
        Assert.Equal(new Vector3(PhotoShoot.StudioScale), girl.Transform.LocalScale);
        Assert.Equal(PhotoShoot.StudioPosition, At(girl));
        Assert.Same(girl.FindChild(PhotoShoot.EyeBlinkName), p.eyeBlinkCopy);
        Assert.False(held.ActiveSelf);
        Assert.Null(held.Parent);
        Assert.False(held.IsDestroyed);
        Assert.Single(game.Events, e => e.Name == AnalyticsEvent.ScreenVisit && e.Arg("screen_name") == PhotoShoot.ScreenName);
        Assert.Equal(1, game.Played("music"));

        // Closed from 0.5 s to 1 s after the start, then 0.5 s in every 3.
        var seen = new List<bool>();
        // The waits add up to checks at 0.4, 0.7, 1.1, 3.4, 3.7 and 4.1 seconds. The lids are
        // closed from 0.5 to 1 and from 3.5 to 4, so only the second and fifth find them shut.
        foreach (var seconds in new[] { 0.4, 0.3, 0.4, 2.3, 0.3, 0.4 })
        {
            game.Driver.Wait(seconds);
            seen.Add(p.eyeBlinkCopy!.ActiveSelf);
        }
        Assert.Equal([false, true, false, false, true, false], seen);
        // The blinking belongs to the copy alone; the held girl's lids stay as they were.
        Assert.False(held.FindChild(PhotoShoot.EyeBlinkName)!.ActiveSelf);
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Choosing_a_magazine_sends_the_others_away_then_shrinks_all_three_and_arms_its_cover(int k)
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        var mags = new[] { 1, 2, 3 }.Select(n => Magazine(p, n)).ToArray();
        var home = mags.Select(At).ToArray();

        game.Choose(k);
        Assert.Equal(1, game.Played(TestGameScene.TapClip));
        // Only the chosen magazine stops taking taps, so for k = 2 the colliders read on, off, on.
        // The others can still be tapped until the shrink.
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => n != k), mags.Select(m => m.GetComponent<BoxCollider>()!.Enabled));
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => n == k), ChoiceFlags(p));
        Assert.False(p.cameraClick.ActiveSelf);

        // The light's slide ends the choosing; the shrink (and the first magazine's move) take as long again.
        game.Driver.Wait(2 * SmallPhotoPanel.LightSlide + 0.1);
        // The light must have arrived, because the end of its slide is what sets off the shrink.
        Assert.Equal(p.realLight.GetTween<PositionTween>()!.To, At(p.realLight));
        for (var n = 1; n <= 3; n++)
        {
            var m = mags[n - 1];
            // Magazines not chosen end where their first position tween leads. The chosen one
            // stays at home, except the first magazine, which has a second position tween of its
            // own for being chosen.
            var expected = n == k ? (k == 1 ? m.GetTween<PositionTween>(1)!.To : home[n - 1]) : m.GetTween<PositionTween>(0)!.To;
            Assert.Equal(expected, At(m));
            // The scale tween has to be off, or it would go on changing the size that the shrink
            // leaves.
            Assert.False(m.GetTween<ScaleTween>(0)!.Enabled);
            Assert.Equal(new Vector3(SmallPhotoPanel.Shrunk, SmallPhotoPanel.Shrunk, 1f), m.Transform.LocalScale);
        }
        // The choice has moved over: the cover flag is set for k and all choice flags are down
        // again.
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => n == k), CoverFlags(p));
        Assert.Equal([false, false, false], ChoiceFlags(p));
        Assert.True(PhotoGame.IsShown(p.cameraClick) && PhotoGame.IsShown(p.viewFinder));
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>
    /// Magazine order decides, not tap order. Taps 3 then 1 give cover 1, so the first tap does not
    /// win by being first; taps 2 then 3 give cover 2, so the last tap does not win either.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3 }, 2)]
    [InlineData(new[] { 3, 1 }, 1)]
    [InlineData(new[] { 3, 2 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    public void With_several_magazines_tapped_before_the_shrink_the_first_in_order_wins(int[] taps, int cover)
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        foreach (var k in taps) game.Choose(k);
        Assert.All(taps, k => Assert.False(Magazine(p, k).GetComponent<BoxCollider>()!.Enabled));

        // One slide is enough here, since the flags change over when the light arrives and the
        // final positions are not checked.
        game.Driver.Wait(SmallPhotoPanel.LightSlide + 0.1);
        Assert.Equal(new[] { 1, 2, 3 }.Select(n => n == cover), CoverFlags(p));
        Assert.Equal([false, false, false], ChoiceFlags(p));
        Assert.True(PhotoGame.IsShown(p.cameraClick));
    }

    [Fact]
    public void The_shrink_without_a_chosen_magazine_shrinks_them_and_arms_nothing()
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        // Called directly, with no tap before it, so no choice flag is set when the shrink runs.
        p.MagGotWaySmall();
        game.Driver.Wait(SmallPhotoPanel.LightSlide + 0.1);

        Assert.All([p.magOne, p.magTwo, p.magThree], m =>
        {
            Assert.False(m.GetTween<ScaleTween>(0)!.Enabled);
            Assert.Equal(SmallPhotoPanel.Shrunk, m.Transform.LocalScale.X);
        });
        Assert.Equal([false, false, false], CoverFlags(p));
        Assert.False(p.cameraClick.ActiveSelf || p.viewFinder.ActiveSelf);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_viewfinder_tap_hides_the_hint_and_stops_the_viewfinder_where_it_is()
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        game.Arm(2);
        // Lets the viewfinder drift away from its start, so that stopping in place differs from
        // jumping back.
        game.Driver.Wait(0.3);
        game.Driver.Click(p.viewFinder);
        var stopped = At(p.viewFinder);
        game.Driver.Wait(0.5);

        Assert.False(p.handPointer.ActiveSelf);
        Assert.False(p.viewFinder.GetTween<PositionTween>()!.Enabled);
        Assert.Equal(stopped, At(p.viewFinder));
    }

    /// <summary>
    /// Checks fall at 0.95, 1.05, 2.05, 3.15 and 3.25 seconds after the shutter. They bracket the
    /// end of the flash and the arrival of the hub button, and look in on the cover while it grows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_camera_flashes_for_a_second_the_studio_clears_for_a_second_and_the_hub_button_follows_at_3_2_seconds(int k)
    {
        using var game = new PhotoGame();
        var p = game.Panel;
        game.Arm(k);
        // Arming may already have played the clip, so the count is taken first and only the
        // difference is checked.
        var sparkles = game.Played(TestGameScene.SparkleClip);

        game.Driver.Click(p.cameraClick);
        Assert.Equal(sparkles + 1, game.Played(TestGameScene.SparkleClip));
        Assert.True(PhotoGame.IsShown(p.light));
        Assert.False(p.viewFinder.ActiveSelf);

        game.Driver.Wait(0.95);
        Assert.True(PhotoGame.IsShown(p.light));
        game.Driver.Wait(0.1);
        Assert.False(p.light.ActiveSelf || p.viewFinder.ActiveSelf || p.cameraClick.ActiveSelf);
        Assert.All([p.magOne, p.magTwo, p.magThree], m => Assert.False(m.ActiveSelf));
        // The studio light is sent back the way it came by running its tween in reverse.
        Assert.False(p.realLight.GetTween<PositionTween>()!.IsForward);
        Assert.True(PhotoGame.IsShown(p.childObject!));
        // At 1.05 seconds the cover has no size yet and the studio girl is still showing; a second
        // later they have changed places.
        Assert.Equal(0f, Cover(p, k).Transform.LocalScale.X);

        game.Driver.Wait(1.0);
        Assert.True(Cover(p, k).Transform.LocalScale.X > 0f);
        Assert.False(p.childObject!.ActiveSelf || p.rightHand.ActiveSelf);
        // The flags are spent once the cover opens, so nothing is left armed.
        Assert.Equal([false, false, false], CoverFlags(p));
        Assert.False(p.nextScene.ActiveSelf);

        game.Driver.Wait(1.1);
        Assert.False(p.nextScene.ActiveSelf);
        game.Driver.Wait(0.1);
        Assert.True(PhotoGame.IsShown(p.nextScene));
        Assert.Equal(Vector3.One, Cover(p, k).Transform.LocalScale);
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_cover_carries_a_fresh_copy_of_the_girl_in_a_frozen_pose_drawn_above_it(int k)
    {
        using var game = new PhotoGame();
        var held = game.Record.DressUpCharacter!;
        game.ShootCover(k);
        var p = game.Panel;

        var posed = p.magOneChild!;
        Assert.NotSame(held, posed);
        // Three separate girls exist by now: the held one, the studio copy and this one, each with
        // its own sorting orders.
        Assert.NotSame(p.childObject, posed);
        Assert.Same(Cover(p, k), posed.Parent);
        Assert.True(PhotoGame.IsShown(posed));
        Assert.Equal(new Vector3(PhotoShoot.CoverScale), posed.Transform.LocalScale);
        Assert.Equal(PhotoShoot.CoverPosition, At(posed));
        Assert.Equal(PhotoShoot.CoverTilt, posed.Transform.LocalRotation, 3);

        var hand = posed.FindChild(PhotoShoot.RightShoulderName)!.FindChild(PhotoShoot.RightHandName)!;
        var leftHand = posed.FindChild(PhotoShoot.LeftHandName)!;
        Assert.False(posed.FindChild(PhotoShoot.EyeBlinkName)!.ActiveSelf);
        Assert.True(hand.ActiveSelf);
        Assert.False(hand.GetTween<RotationTween>()!.Enabled);
        Assert.False(leftHand.GetTween<RotationTween>()!.Enabled);
        // Comparing the angles 0.6 seconds apart shows that the hands really stand still, beyond
        // their tweens being marked as off.
        var pose = (leftHand.Transform.LocalRotation, hand.Transform.LocalRotation);
        game.Driver.Wait(0.6);
        Assert.Equal(pose, (leftHand.Transform.LocalRotation, hand.Transform.LocalRotation));

        // Active "character" parts: times 450; the hidden eyes and bag and the untagged shadow keep theirs.
        int Order(SceneObject girl, string name) => girl.FindDescendant(name)!.GetComponent<SpriteRenderer>()!.SortingOrder;
        string[] parts = ["face", "dress", PhotoShoot.LeftHandName, PhotoShoot.RightShoulderName, PhotoShoot.RightHandName, "bag", "shadow", PhotoShoot.EyeBlinkName];
        // Orders 0, 1, 2, 2 and 3 become 0, 450, 900, 900 and 1350. The bag's 3 stays because it
        // is hidden, and the shadow's 5 because it lacks the tag.
        Assert.Equal([0, 450, 900, 900, 1350, 3, 5, 4], parts.Select(n => Order(posed, n)));
        // Neither other girl may change. If the held one were raised, a later copy would start
        // from 450 and be multiplied again.
        Assert.Equal([0, 1, 2, 2, 3, 3, 5, 4], parts.Select(n => Order(held, n)));
        Assert.Equal([0, 1, 2, 2, 3, 3, 5, 4], parts.Select(n => Order(p.childObject!, n)));
        Assert.False(held.ActiveSelf);
        Assert.Null(held.Parent);
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>
    /// Both ways out end in the hub, but only a finished shoot clears the key; quitting leaves it
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, AnalyticsEvent.LevelComplete)]
    [InlineData(false, 1, AnalyticsEvent.LevelQuit)]
    public void Leaving_by_the_hub_button_clears_the_girl_key_and_by_the_back_dialog_leaves_it_and_a_second_visit_still_has_her(
        bool byHubButton, int girlSet, string analytics)
    {
        using var game = new PhotoGame();
        var held = game.Record.DressUpCharacter!;
        if (byHubButton)
        {
            game.ShootCover(2);
            game.Driver.Wait(1.3);
            game.Driver.Click(game.Panel.nextScene);
        }
        else
        {
            game.Driver.Back();
            Assert.True(PhotoGame.IsShown(game.Panel.backDialog) && PhotoGame.IsShown(game.Panel.BG));
            game.Driver.Wait(0.5);
            game.Driver.Click(game.Get($"{nameof(PhotoShoot.backDialog)}/{nameof(PhotoShoot.Yes)}"));
        }
        game.Driver.Frames(2);

        Assert.Equal(GameState.LevelSelectionScene, game.Top);
        Assert.Equal(girlSet, game.World.Prefs.GetInt(PrefsKeys.IsGirlSet));
        // Nothing may be left unsaved, so the key's value survives if the game closes right after.
        Assert.False(game.World.Prefs.IsDirty);
        Assert.Single(game.Events, e => e.Name == analytics && e.Arg("level_name") == PhotoShoot.LevelName);
        // The record keeps the same girl, hidden but not destroyed, which the second visit below
        // needs to make its new copy.
        Assert.Same(held, game.Record.DressUpCharacter);
        Assert.False(held.IsDestroyed || held.ActiveSelf);

        game.Enter();
        var again = game.Panel;
        Assert.True(PhotoGame.IsShown(again.childObject!));
        Assert.Same(again._LevelLogic, again.childObject!.Parent);
        Assert.True(again.childObject.FindChild("dress")!.ActiveInHierarchy);
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_hub_button_clears_the_girl_key_before_it_goes_back_and_sends_the_level_after()
    {
        using var game = new PhotoGame();
        game.ShootCover(2);
        game.Driver.Wait(1.3);

        // The probes read the tap count, the cleared key and the number of level events, so the
        // order can be told from outside while the click runs. The key has to be cleared before
        // the hub returns, or the hub would open with the old value.
        var seen = FinishOrder.Of(game.Log, game.Panel.Owner,
            taps: () => game.Played(TestGameScene.TapClip),
            saved: () => game.World.Prefs.GetInt(PrefsKeys.IsGirlSet) == 0,
            levelsSent: () => game.Events.Count(e => e.Name == AnalyticsEvent.LevelComplete),
            click: () => game.Driver.Click(game.Panel.nextScene));

        Assert.Equal("key push analytics", seen);
    }

    [Fact]
    public void The_back_dialogs_No_closes_it_and_the_shoot_goes_on()
    {
        using var game = new PhotoGame();
        game.Driver.Back();
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(PhotoShoot.backDialog)}/{nameof(PhotoShoot.No)}"));

        Assert.False(game.Panel.backDialog.ActiveSelf || game.Panel.BG.ActiveSelf);
        Assert.Equal(GameState.PhotoShoot, game.Top);
        // Arming a magazine after No shows that the dialog leaves the studio open to taps and its
        // flags still working.
        game.Arm(1);
        Assert.True(game.Panel.isMagOneOne);
    }
}
