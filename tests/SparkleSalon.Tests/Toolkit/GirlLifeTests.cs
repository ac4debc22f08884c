using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Makeover;
using SparkleSalon.Tests.Photo;
using SparkleSalon.Tests.Screens;
using SparkleSalon.Tests.Spa;

namespace SparkleSalon.Tests.Toolkit;

/// <summary>
/// The girl's reactions, played by the player's pointer: she smiles (and giggles) as each treatment step of
/// the face spa is done and cheers at its finish, smiles in the lipstick she wears, is handed to the photo
/// shoot at rest, and stands still on the cover.
/// </summary>
public class GirlLifeTests
{
    const string Giggle = "giggle";

    /// <summary>Runs frames until the condition holds, for at most the given seconds of play; whether it holds.</summary>
    static bool Until(SparkleSalon.Engine.Automation.Driver driver, Func<bool> condition, double seconds = 10)
    {
        for (var frame = 0; frame < seconds * 60 && !condition(); frame++) driver.Frames(1);
        return condition();
    }

    static SceneObject SmileOn(SceneObject lips) => lips.FindChild("smile")!;

    static string? Shows(SceneObject layer) =>
        (layer.GetComponent<SpriteRenderer>() is { } renderer ? renderer.Sprite : layer.GetComponent<Image>()?.Sprite)?.Name;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_finished_face_spa_step_brings_her_smile_and_a_giggle_and_the_smile_goes_back(int girl)
    {
        var game = SpaGame.AtFaceSpa(girl);
        SoundManager.Instance!.Giggle = Tone.Sine(Giggle, 700f, 0.05f);
        var lips = game.Face("Girl/lips");
        var smile = SmileOn(lips);
        Assert.False(smile.ActiveInHierarchy);

        SpaPlays.Soap(game);
        game.Driver.Frames(1);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal($"girl{girl}-face-smile", Shows(smile));
        Assert.Equal(1, game.Played(Giggle));
        // Her lips themselves are left as the game has them.
        Assert.True(lips.ActiveSelf);
        Assert.Equal($"girl{girl}-face-lips", Shows(lips));

        game.Driver.Wait(2);
        Assert.False(smile.ActiveInHierarchy);

        // The shower rinsing the froth off is a step done too: it is sent off, and she smiles again.
        SpaPlays.Wash(game, "Froth", "FrothCollider");
        game.Driver.Frames(1);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal(2, game.Played(Giggle));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void She_cheers_with_her_big_smile_and_raised_shoulders_when_the_face_spa_is_finished()
    {
        var game = SpaGame.AtFaceSpa(2);
        var robe = game.Face("Girl/cloth");
        var smile = SmileOn(game.Face("Girl/lips"));
        var next = game.Driver.Get("Root/FaceSpa").GetComponent<SparkleSalon.Game.Spa.FaceSpa>()!.nextButton!;
        SpaPlays.PlayToTheAloeRinse(game);
        SpaPlays.Wash(game, "AloeVera", "mask1");
        game.Driver.Wait(3);
        SpaPlays.Spread(game, "MudMaskTool", "MudMask");
        SpaPlays.Wash(game, "MudMask", "mask1");
        Assert.True(Until(game.Driver, () => next.ActiveInHierarchy, seconds: 20));
        var shoulders = robe.Transform.LocalPosition.Y;

        game.Driver.Wait(0.45);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal("girl2-face-grin", Shows(smile));
        Assert.True(robe.Transform.LocalPosition.Y > shoulders + 0.02f, "her shoulders are raised");

        game.Driver.Wait(2.5);
        Assert.False(smile.ActiveInHierarchy);
        Assert.Empty(game.Lines.Errors);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 5)]
    public void Her_smile_in_the_make_up_wears_the_lipstick_she_was_given(int girl, int lipstick)
    {
        using var game = new MakeUpGame(girl, panel: MakeUpPanels.Build);
        var lips = game.Panel.lips;
        var smile = SmileOn(lips);

        // Before any lipstick she smiles in her own rose.
        game.Pick(1, 2);
        game.Driver.Frames(1);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal($"girl{girl}-closeup-smile", Shows(smile));
        game.Driver.Wait(2);
        Assert.False(smile.ActiveInHierarchy);

        game.Pick(3, lipstick);
        // While the stick strokes her lips the new colour is not on yet: her smile shows no more than her lips do.
        game.Driver.Frames(2);
        Assert.Equal(lips.GetComponent<Image>()!.Color, smile.GetComponent<Image>()!.Color);
        Assert.True(game.FramesUntil(() => lips.GetComponent<Image>()!.Color.A >= 1f));
        game.Driver.Wait(2);

        game.Pick(5, 1);
        game.Driver.Frames(1);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal($"girl{girl}-closeup-smile-lipstick-{lipstick}", Shows(smile));
        Assert.Equal(lips.GetComponent<Image>()!.Color, smile.GetComponent<Image>()!.Color);
        Assert.Equal($"face-lipstick-{lipstick}", Shows(lips));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void The_girl_handed_to_the_photo_shoot_in_mid_smile_and_mid_glance_is_at_rest()
    {
        using var game = new DressUpGame(3, panel: DressUpPanels.Build);
        game.PickAll();
        var glancing = game.Get("Figure").GetComponent<Glancing>()!;
        Assert.True(Until(game.Driver, () => glancing.IsGlancing));
        game.Driver.Frames(6);
        game.Pick(0, 3);
        game.Driver.Frames(3);
        var figure = game.Get("Figure").Transform;
        Assert.True(SmileOn(game.Panel.lips).ActiveInHierarchy);
        Assert.NotEqual(Vector3.Zero, game.Panel.eyeFront.Transform.LocalPosition);

        game.Driver.Click(game.Panel.nextScene);
        game.Driver.Frames(2);

        var copy = Assert.Single(game.DressedCopies);
        var smile = copy.FindChild("lips")!.FindChild("smile")!;
        Assert.False(smile.ActiveSelf);
        Assert.Null(Shows(smile));
        Assert.Equal(Vector3.Zero, copy.FindChild("eyeFront")!.Transform.LocalPosition);
        Assert.Equal(new Vector3(DressUpScene.BodyScale), copy.Transform.LocalScale);
        Assert.DoesNotContain(copy.SelfAndDescendants(), part => part.Components.Any(c => c is Smiling or Glancing or Breathing or GirlReactions));
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void In_the_photo_shoot_the_studio_girl_only_blinks_and_the_posed_cover_copy_stays_still()
    {
        using var game = new StudioGame(2);
        game.DressAndGoToTheStudio([3, 5, 2, 1, 4]);
        var studio = game.Studio.childObject!;
        // Her hands sway at the wrist there, as they always have; nothing else of her moves but her lids.
        var studioBefore = Pose(studio, except: "eyeBlink", swaying: true);
        for (var second = 0; second < 8; second++)
        {
            game.Driver.Wait(0.5);
            Assert.Equal(studioBefore, Pose(studio, except: "eyeBlink", swaying: true));
        }

        game.ShootTheCover(2);
        var posed = game.Studio.magOneChild!;
        var coverBefore = Pose(posed);
        for (var second = 0; second < 8; second++)
        {
            game.Driver.Wait(0.5);
            Assert.Equal(coverBefore, Pose(posed));
        }
        Assert.Empty(game.Lines.Errors);
    }

    [Fact]
    public void In_character_selection_she_breathes_and_glances_looks_pleased_when_tapped_and_cheers_when_chosen()
    {
        using var folder = new TempFolder();
        using var game = FrontEndRun.InTheGame(folder.Path);
        game.Click(nameof(StartGameScene.OnPlayButtonPress));
        game.Driver.Wait(2.7);
        var emma = game.Named("characterTwo");
        var body = emma.FindChild("body")!.Transform;
        var iris = emma.FindChild("iris")!.Transform;
        var smile = SmileOn(emma.FindChild("lips")!);
        float highest = 0f, widest = 0f;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            game.Driver.Frames(1);
            highest = MathF.Max(highest, body.LocalScale.Y);
            widest = MathF.Max(widest, MathF.Abs(iris.LocalPosition.X));
        }
        Assert.InRange(highest, 1.002f, 1.01f);
        Assert.InRange(widest, 0.02f, 0.06f);
        Assert.False(smile.ActiveInHierarchy);

        game.Driver.Click(emma);
        game.Driver.Wait(0.2);
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal("girl2-smile", Shows(smile));
        Assert.True(body.LocalPosition.Y > 0.02f, "she bobs");
        game.Driver.Wait(1.5);
        Assert.False(smile.ActiveInHierarchy);

        game.Click("characterTwo", "name");
        game.Driver.Wait(0.2);
        Assert.Equal("girl2-grin", Shows(smile));
        Assert.True(smile.ActiveInHierarchy);
        Assert.Equal(2, game.Record.SelectedCharacter);
        Assert.Empty(game.Lines.Errors);
    }

    /// <summary>
    /// Where every part of a girl stands, what it shows and whether it is shown, but for the part named (and,
    /// when <paramref name="swaying"/>, the turn of a part whose sway tween plays).
    /// </summary>
    static List<string> Pose(SceneObject girl, string except = "", bool swaying = false) =>
    [
        .. girl.SelfAndDescendants().Where(part => part.Name != except).Select(part =>
        {
            var turn = swaying && part.GetComponent<RotationTween>() is { Enabled: true } ? "swaying" : $"{part.Transform.LocalRotation}";
            return $"{part.Path} {part.ActiveSelf} {part.Transform.LocalPosition} {part.Transform.LocalScale} {turn} {Shows(part)}";
        }),
    ];
}
