/*
 * Drives the toolkit's sprite button, pointer relay and lock badge in a bare engine fixture,
 * without the salon's scenes. Each test builds its own few objects and reads the outcome from the
 * image, the log or the badge. Listeners are attached by component and method name, so Counter
 * serves as a target whose fields tell how often it was called.
 */
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Toolkit;

public class ButtonTests
{
    /// <summary>
    /// Keeps presses and clicks apart, so that a relay calling the wrong listener shows up in the
    /// numbers.
    /// </summary>
    sealed class Counter : Component
    {
        public int clicks;
        public int presses;

        public void Count() => clicks++;

        public void Press() => presses++;
    }

    static readonly Sprite Normal = new("normal", 100, 100);
    static readonly Sprite Pressed = new("pressed", 100, 100);

    /// <summary>
    /// Press and release are sent separately so that the held state can be seen between them. The
    /// tint appears in both cases, but the pressed sprite only when SpriteHovers is true, even
    /// though onPressSprite is set each time. Letting go restores white and the normal sprite and
    /// gives exactly one click.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_button_tints_while_held_swaps_its_sprite_if_asked_and_clicks(bool hovers)
    {
        var game = new EngineFixture();
        var canvas = game.Add("Canvas");
        canvas.AddComponent<Canvas>();
        var buttonObject = canvas.CreateChild("OnPlayButtonPress");
        var image = buttonObject.AddComponent<Image>();
        image.Sprite = Normal;
        var button = buttonObject.AddComponent<SpriteButton>();
        button.onPress = Color.FromHex("#CCCCCC");
        button.SpriteHovers = hovers;
        button.onPressSprite = Pressed;
        var counter = game.Add("Counter").AddComponent<Counter>();
        button.onClick.Add(counter, nameof(Counter.Count));
        var driver = new Driver(game.World);
        game.Frames(1);

        driver.Press(buttonObject);
        Assert.Equal(Color.FromHex("#CCCCCC"), image.Color);
        Assert.Same(hovers ? Pressed : Normal, image.Sprite);
        driver.Release();

        Assert.Equal(Color.White, image.Color);
        Assert.Same(Normal, image.Sprite);
        Assert.Equal(1, counter.clicks);
    }

    [Fact]
    public void A_relay_calls_its_press_release_and_click_listeners()
    {
        var game = new EngineFixture();
        var obj = game.Add("ShowerTool");
        obj.AddComponent<BoxCollider>();
        var relay = obj.AddComponent<Tarvex_EventTrigger>();
        var counter = game.Add("Counter").AddComponent<Counter>();
        relay.OnPress.Add(counter, nameof(Counter.Press));
        relay.OnClick.Add(counter, nameof(Counter.Count));

        // A driver click is a press followed by a release on the same object, so one call must
        // reach each listener once and log both lines with the object's name.
        new Driver(game.World).Click(obj);

        Assert.Equal((1, 1), (counter.presses, counter.clicks));
        Assert.True(game.Lines.Contains("You pressed down on ShowerTool"));
        Assert.True(game.Lines.Contains("You released on ShowerTool"));
    }

    [Fact]
    public void A_lock_badge_shows_while_the_item_is_locked_and_goes_the_frame_after_unlocking()
    {
        var game = new EngineFixture();
        var item = game.Add("3");
        var badge = item.CreateChild("videoLock");
        var locked = item.AddComponent<LockItem>();
        locked.isRewarded = true;
        // The badge is a child named videoLock, and its state is looked at only after frames have
        // run. Unlocking likewise shows after the next frame, so code that clears isRewarded
        // should not expect the badge gone at once.
        game.Frames(2);
        Assert.True(badge.ActiveSelf);

        locked.isRewarded = false;
        game.Frames(1);

        Assert.False(badge.ActiveSelf);
    }
}
