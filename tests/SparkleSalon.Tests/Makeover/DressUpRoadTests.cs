using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// The dress-up panel of the game itself, played through the pointer: each girl entered with and without
/// the make-up of this run, dressed in all five categories, and handed on to the photo shoot with what the
/// studio and the cover need of her.
/// </summary>
public class DressUpRoadTests
{
    /// <summary>
    /// Goes by object name alone, so it finds the sparkles of any layer when run over a whole tree.
    /// </summary>
    static bool IsSparkle(SceneObject obj) => obj.Name is DressUpScene.ParticleOne or DressUpScene.ParticleTwo;

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public void Each_girl_is_dressed_in_five_categories_and_handed_to_the_photo_shoot(int girl, bool madeUp)
    {
        using var game = new DressUpGame(girl, (record, prefs) =>
        {
            (record.lipstick, record.eyeShades, record.hair) = (3, 2, 6);
            prefs.SetInt(PrefsKeys.IsMakeUpDone, madeUp ? 1 : 0);
            Array.Fill(record.madeUpThisRun, madeUp);
        }, DressUpPanels.Build);
        var p = game.Panel;
        var look = GirlLook.All[girl - 1];
        // Until she picks, her own hair; the make-up's hair item 7 is the drawn style 6.
        string Hair(string layer) => madeUp ? $"girl{girl}-hair-6-{layer}" : GirlLayers.Sprite(look, $"hair-{layer}");
        Assert.Equal(Hair("front"), DressUpGame.SpriteOn(p.hair));
        Assert.Equal(madeUp ? "lipstick-4" : GirlLayers.Sprite(look, "lips"), DressUpGame.SpriteOn(p.lips));
        Assert.Equal(madeUp ? "eyeshadow-3" : null, DressUpGame.SpriteOn(p.eyeShades));
        game.Driver.Wait(0.2);
        // The hair keeper shows the style in her own colour, with its back layer behind her.
        Assert.Equal(Hair("back"), DressUpGame.SpriteOn(p.body.FindChild("hairBack")!));

        int[] outfit = [2, 5, 3, 4, 1];
        for (var k = 0; k < 4; k++) game.Pick(k, outfit[k], DressUpGrids.Categories);
        game.Driver.Wait(3);
        Assert.False(game.LeaveButtonsShown);
        game.Pick(4, outfit[4], DressUpGrids.Categories);
        for (var frame = 0; frame < 124 && !game.LeaveButtonsShown; frame++) game.Driver.Frames(1);
        Assert.True(game.LeaveButtonsShown);
        Assert.All(p.tickArray, tick => Assert.True(tick.ActiveSelf));
        Assert.Equal(("dress-5-left", "dress-5-right"), (DressUpGame.SpriteOn(p.left), DressUpGame.SpriteOn(p.right)));

        game.Pick(0, 3, DressUpGrids.Categories);
        var before = game.InterstitialRequests;
        game.Driver.Click(p.buttonPhotoShoot);
        Assert.Equal(1, game.InterstitialRequests - before);
        game.Driver.Frames(2);

        Assert.Equal(GameState.PhotoShoot, game.Top);
        Assert.Equal((1, 1), (game.World.Prefs.GetInt(PrefsKeys.PhotoShot), game.World.Prefs.GetInt(PrefsKeys.IsGirlSet)));
        var copy = Assert.Single(game.DressedCopies);
        Assert.False(copy.ActiveSelf);
        Assert.All(copy.Descendants().Where(IsSparkle), s => Assert.False(s.ActiveSelf));
        string? On(string layer) => DressUpGame.SpriteOn(copy.FindDescendant(layer)!);
        Assert.Equal(($"girl{girl}-hair-3-front", "dress-5", "shoes-3", "bag-4", "gift-1"), (On("hair"), On("dress"), On("shoe"), On("bag"), On("gift")));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_dressed_girl_carries_what_the_studio_and_the_cover_need()
    {
        using var game = new DressUpGame(2, panel: DressUpPanels.Build);
        var body = game.Panel.body;

        Assert.Same(game.Panel.eyeBlink, body.FindChild("eyeBlink"));
        Assert.NotNull(body.FindChild("leftHand")!.GetComponent<RotationTween>());
        var hand = body.FindChild(DressUpScene.RightShoulderName)!.FindChild(DressUpScene.RightHandName)!;
        Assert.NotNull(hand.GetComponent<RotationTween>());
        Assert.NotNull(hand.GetComponent<Image>());
        // Starts from the body itself, which must carry the tag as well as its children.
        var parts = body.SelfAndDescendants().Where(o => o.Tag == DressUpFigure.CharacterTag).ToList();
        Assert.Contains(body, parts);
        Assert.All(parts, part =>
        {
            var renderer = part.GetComponent<SpriteRenderer>();
            Assert.NotNull(renderer);
            // The order times 450 must still fit a short, so it has to lie between 1 and 72: 72 *
            // 450 = 32400 fits, 73 * 450 = 32850 does not.
            Assert.InRange(renderer.SortingOrder * 450, 450, short.MaxValue);
        });
        // Everything she wears is drawn by a tagged part, so it comes onto the cover with her.
        Assert.All(body.Descendants().Where(o => o.GetComponent<SpriteRenderer>() is not null), o => Assert.Equal(DressUpFigure.CharacterTag, o.Tag));
    }

    [Fact]
    public void A_locked_item_offers_a_video_and_says_so_when_none_is_ready()
    {
        using var game = new DressUpGame(1, panel: DressUpPanels.Build);
        game.Driver.Click(game.Get($"{nameof(DressUpScene.hairGrid)}/13"));
        Assert.True(game.Panel.rewardedPopUp.ActiveSelf);
        Assert.Equal("13", game.Panel.tempForVideo!.Name);
        game.Driver.Click(game.Get($"{nameof(DressUpScene.rewardedPopUp)}/Card/{UnlockPopup.WatchButton}"));
        Assert.True(game.Panel.label.ActiveInHierarchy);
        game.Driver.Click(game.Get($"{nameof(DressUpScene.rewardedPopUp)}/Card/{nameof(DressUpScene.RewardedVideoPopOff)}"));
        Assert.False(game.Panel.rewardedPopUp.ActiveSelf);
        Assert.Equal("girl1-hair-front", DressUpGame.SpriteOn(game.Panel.hair));

        // The back key closes the offer before it asks to leave, so Yes is never hidden under the card.
        game.Driver.Click(game.Get($"{nameof(DressUpScene.hairGrid)}/12"));
        game.Driver.Back();
        Assert.False(game.Panel.rewardedPopUp.ActiveSelf);
        Assert.False(game.Panel.backDialog.ActiveSelf);
        game.Driver.Back();
        game.Driver.Wait(0.5);
        game.Driver.Click(game.Get($"{nameof(DressUpScene.backDialog)}/{nameof(DressUpScene.Yes)}"));
        game.Driver.Frames(2);
        Assert.Equal(GameState.LevelSelectionScene, game.Top);
    }
}
