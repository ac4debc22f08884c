/*
 * Checks the edges of nail art: strokes and picks that change the hand, ones that must not, and
 * sprites or bindings set up wrongly on purpose. Each test starts its own NailGame, acts mostly
 * through pointer clicks and drags, then compares nail and ring sprites, the record's flags, the
 * logged errors and whether OnNextButtonShow is scheduled. Picker numbers count from 1 and the
 * panel's sprite arrays from 0, so number n is compared with entry n - 1. The record and the panel
 * are reached through static instances, so each test disposes its game when it ends.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Nails;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Nails;

namespace SparkleSalon.Tests.Nails;

/// <summary>The brushes, the sets and the ring at their edges: what paints, what does not, and designer faults.</summary>
public class NailArtEdgeTests
{
    /// <summary>
    /// The constructor stops at the hand spa, so nail art has to be entered before Panel or Get is
    /// used. The caller owns the game and disposes it.
    /// </summary>
    static NailGame Started(int girl = 1)
    {
        var game = new NailGame(girl);
        game.EnterNailArt();
        return game;
    }

    /// <summary>
    /// One flag for each of the five kinds; false means that no kind counts as done yet.
    /// </summary>
    static bool AnyFlag(GameManager r) => r.isSimpleNailPolsih || r.isGlitterNailPolish || r.isDesignerNail || r.isFunNail || r.isRing;

    [Fact]
    public void Picking_colours_shows_one_brush_at_a_time_and_sets_no_flag()
    {
        using var game = Started();

        game.Pick(nameof(HandNailPolish.OnClickSimpleNailPolish), 3);
        game.Pick(nameof(HandNailPolish.OnClickGlitterNailPolish), 2);
        game.Driver.Wait(1);

        Assert.False(game.Driver.IsActive($"Root/HandNailPolish/{ApplyNailPolishTrigger.SimpleBrush}"));
        // The brush carries its colour as the name of its sprite, so picking 2 leaves a sprite
        // named "2" on it.
        Assert.Equal("2", game.Get(ApplyNailPolishTrigger.GlitterBrush).GetComponent<Image>()!.Sprite!.Name);
        Assert.False(AnyFlag(game.Record));
        // Picking a colour finishes no kind, so it must not start the countdown to the finish
        // buttons either.
        Assert.False(game.Panel.IsScheduled(nameof(HandNailPolish.OnNextButtonShow)));
    }

    [Theory]
    [InlineData(ApplyNailPolishTrigger.SimpleBrush, 3, 4)]
    [InlineData(ApplyNailPolishTrigger.GlitterBrush, 6, 5)]
    public void A_brush_paints_only_the_nail_it_slides_off_with_the_colour_it_shows(string brush, int colour, int finger)
    {
        using var game = Started();
        var glitter = brush == ApplyNailPolishTrigger.GlitterBrush;

        if (glitter) game.GlitterOn(colour, finger);
        else game.PlainOn(colour, finger);

        var painted = glitter ? game.Panel.glitterNails : game.Panel.simpleNails;
        var bare = NailGame.Catalogue.Sprite(NailItems.Bare);
        // With plain colour 3 on finger 4, nail 4 must show simpleNails[2] and the other four must
        // still be bare, although the brush may cross them on its way.
        for (var n = 1; n <= 5; n++) Assert.Equal(n == finger ? painted[colour - 1] : bare, game.NailSprite(n));
        Assert.Equal((!glitter, glitter), (game.Record.isSimpleNailPolsih, game.Record.isGlitterNailPolish));
    }

    [Fact]
    public void A_glitter_stroke_off_the_ring_whose_grandparent_is_not_the_hand_changes_nothing()
    {
        using var game = Started();
        game.Pick(nameof(HandNailPolish.OnClickGlitterNailPolish), 4);

        // The brush's way to the ring crosses a nail, so the stroke itself is handed to the brush.
        var ring = game.Get(NailGame.RingPath).GetComponent<SparkleSalon.Engine.Physics.BoxCollider>()!;
        // The ring sits at Hand/4/RingBand/Ring, so its grandparent is finger 4. A nail spot sits
        // one level higher, which makes its grandparent the hand.
        game.Get(ApplyNailPolishTrigger.GlitterBrush).GetComponent<ApplyNailPolishTrigger>()!.OnTriggerLeave(ring);
        game.Driver.Wait(1);

        Assert.False(AnyFlag(game.Record));
        Assert.Equal(NailGame.Catalogue.Sprite(NailItems.RingSpot), game.RingSprite);
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(NailGame.Catalogue.Sprite(NailItems.Bare), game.NailSprite(n)));
    }

    [Theory]
    [InlineData(nameof(HandNailPolish.OnSelectDesignerNail))]
    [InlineData(nameof(HandNailPolish.OnSelectFunNail))]
    public void A_set_goes_on_all_five_nails_with_a_sparkle(string picker)
    {
        using var game = Started();

        game.Pick(picker, 2);

        var sets = picker == nameof(HandNailPolish.OnSelectFunNail) ? game.Panel.funNails : game.Panel.designerNails;
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(sets[1], game.NailSprite(n)));
        // A set needs no drag: the pick itself dresses the nails, so the sparkle and the scheduled
        // call are checked with no wait in between.
        Assert.Equal(1, game.Sparkles);
        Assert.True(game.Panel.IsScheduled(nameof(HandNailPolish.OnNextButtonShow)));
    }

    [Fact]
    public void A_ring_picked_again_after_placing_pops_up_again_and_replaces_the_ring()
    {
        using var game = Started();
        var tool = game.Get(NailTools.RingTool);

        game.RingOn(2);
        Assert.Equal(game.Panel.rings[1], game.RingSprite);
        // Placing hides the tool and shrinks it to nothing. Both are checked here so that the
        // checks after the second pick prove it came back.
        Assert.False(tool.GetComponent<Image>()!.Enabled);
        Assert.Equal(Vector3.Zero, tool.Transform.LocalScale);

        game.Pick(nameof(HandNailPolish.OnSelectRing), 5);
        // Gives the tool time to grow to full size before it is checked and dragged.
        game.Driver.Wait(0.5);
        Assert.True(tool.GetComponent<Image>()!.Enabled);
        Assert.Equal(Vector3.One, tool.Transform.LocalScale);

        game.DragOnto(NailTools.RingTool, NailGame.RingPath);
        Assert.Equal(game.Panel.rings[4], game.RingSprite);
        // One sparkle for each placing; the second pick adds none by itself.
        Assert.Equal(2, game.Sparkles);
    }

    /// <summary>
    /// The names fail in different ways: "sparkle" is no number, "9" is a number with no glitter
    /// entry, and "0" falls before the first entry because names count from 1.
    /// </summary>
    [Theory]
    [InlineData(ApplyNailPolishTrigger.SimpleBrush, "sparkle")]
    [InlineData(ApplyNailPolishTrigger.GlitterBrush, "9")]
    [InlineData(NailTools.RingTool, "0")]
    public void A_tool_showing_a_sprite_that_names_no_entry_logs_an_error_and_changes_nothing_but_its_flag(string tool, string spriteName)
    {
        using var game = Started();
        var ring = tool == NailTools.RingTool;
        var glitter = tool == ApplyNailPolishTrigger.GlitterBrush;
        if (ring) game.Pick(nameof(HandNailPolish.OnSelectRing), 1);
        else game.Pick(glitter ? nameof(HandNailPolish.OnClickGlitterNailPolish) : nameof(HandNailPolish.OnClickSimpleNailPolish), 1);
        game.Driver.Wait(0.5);
        // Swapped only after the pick, since the pick puts its own sprite on the tool and would
        // overwrite this one.
        game.Get(tool).GetComponent<Image>()!.Sprite = new Sprite(spriteName, 40, 40);

        game.Driver.Drag(game.Get(tool), game.Get(ring ? NailGame.RingPath : NailGame.Spot(4)));
        // Kept short because OnNextButtonShow runs half a second after an action; a longer wait
        // could let it run, and IsScheduled below would then be false.
        game.Driver.Wait(0.2);

        Assert.Single(game.Lines.Errors);
        // The flag is set and the call scheduled even though no sprite was found, so the kind
        // still counts as done.
        Assert.True(ring ? game.Record.isRing : glitter ? game.Record.isGlitterNailPolish : game.Record.isSimpleNailPolsih);
        Assert.True(game.Panel.IsScheduled(nameof(HandNailPolish.OnNextButtonShow)));
        Assert.Equal(NailGame.Catalogue.Sprite(NailItems.Bare), game.NailSprite(4));
        Assert.Equal(NailGame.Catalogue.Sprite(NailItems.RingSpot), game.RingSprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_hand_wears_the_chosen_girls_skin(int girl)
    {
        using var game = Started(girl);

        var hand = game.Get(NailHand.Name).GetComponent<Image>()!.Sprite!;

        // GirlLook.All counts from 0, so girl 2 is compared with All[1].
        Assert.Equal(HandLayers.Sprite(GirlLook.All[girl - 1]), hand.TextureKey);
    }

    [Fact]
    public void A_picker_number_outside_its_sprites_logs_an_error_and_shows_nothing()
    {
        using var game = Started();

        // Rebinds ring button 1 to pass 7. Buttons are named by number within each picker, so the
        // parent's name is needed to find the right one.
        game.Panel.Owner.GetComponentsInChildren<SparkleSalon.Game.Toolkit.SpriteButton>()
            .First(b => b.Owner.Name == "1" && b.Owner.Parent!.Name == nameof(HandNailPolish.OnSelectRing))
            .onClick[0] = new SparkleSalon.Engine.Copying.Binding(game.Panel, nameof(HandNailPolish.OnSelectRing), 7);
        game.Pick(nameof(HandNailPolish.OnSelectRing), 1);

        Assert.Single(game.Lines.Errors);
        Assert.False(game.Get(NailTools.RingTool).GetComponent<Image>()!.Enabled);
        // The tween is still at its start, so the tool has not begun to pop up.
        Assert.Equal(0, game.Get(NailTools.RingTool).GetTween<ScaleTween>()!.Factor);
    }
}
