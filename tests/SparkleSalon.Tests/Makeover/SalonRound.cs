using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Makeover;
using SparkleSalon.Game.Photo;
using SparkleSalon.Game.Screens;
using SparkleSalon.Tests.Screens;
using Category = SparkleSalon.Content.Scenes.Makeover.ItemGrids.Category;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// The whole game on its real scenes with the terms answered before, played by the player's pointer from the
/// start screen: a girl chosen, the hub's tiles, the make-up, the dress-up and the photo shoot. Its prefs store
/// lives in a folder that a second launch opens again, as a restart of the game would.
/// </summary>
sealed class SalonRound : IDisposable
{
    static readonly string[] Girls = ["characterOne", "characterTwo", "characterThree"];

    /// <summary>A launch on the saved game in <paramref name="folder"/>, where the keys <paramref name="reached"/> are 1 (progress of an earlier run).</summary>
    public SalonRound(string folder, params string[] reached) =>
        Game = FrontEndRun.InTheGame(folder, progress: prefs =>
        {
            foreach (var key in reached) prefs.SetInt(key, 1);
        });

    public FrontEndRun Game { get; }

    public Driver Driver => Game.Driver;

    public GameState State => Game.State;

    public GameManager Record => Game.Record;

    public PhotoShoot Studio => Game.Named("PhotoShoot").GetComponent<PhotoShoot>()!;

    /// <summary>Play on the start screen, the loading screen, then girl 1, 2 or 3 and on to the hub.</summary>
    public void ToTheHub(int girl)
    {
        Game.Click(nameof(StartGameScene.OnPlayButtonPress));
        Driver.Wait(2.7);
        Game.Choose(Girls[girl - 1]);
    }

    /// <summary>From the hub back to the girls, another one chosen, and back to the hub.</summary>
    public void ChooseAgain(int girl)
    {
        Game.Click(nameof(LevelSelectionScene.OnCharacterSelectionButtonPress));
        Driver.Wait(0.5);
        Game.Choose(Girls[girl - 1]);
    }

    /// <summary>A tile of the hub (past the rate-us dialog of every third visit, answered "Later"), and long enough for its panel to settle.</summary>
    public void Enter(string tile)
    {
        if (Game.FindNamed("rateUsDialog") is { } rateUs) Driver.Click(rateUs.FindChild(nameof(LevelSelectionScene.No))!);
        Game.Click(tile);
        Driver.Wait(0.6);
    }

    /// <summary>Item <paramref name="items"/>[k] of every make-up category k, until the leave buttons show and the effects have ended.</summary>
    public void MakeUp(int[] items)
    {
        Pick(MakeUpGrids.Categories, items);
        Assert.True(Until(() => Game.IsShown(nameof(MakeUpScene.OnDressUpButtonPress))));
        Driver.Wait(4.5);
    }

    /// <summary>Item <paramref name="outfit"/>[k] of every dress-up category k, until the leave buttons show.</summary>
    public void DressUp(int[] outfit)
    {
        Pick(DressUpGrids.Categories, outfit);
        Assert.True(Until(() => Game.IsShown(nameof(DressUpScene.OnButtonPhotoShootPress))));
    }

    /// <summary>A leave button of the panel shown, and a moment for the next one.</summary>
    public void Leave(string button)
    {
        Game.Click(button);
        Driver.Wait(0.6);
    }

    /// <summary>The photo tile, a magazine, the camera, and long enough for the cover with her on it.</summary>
    public void TakeThePhoto()
    {
        Enter("buttonPhotoShot");
        Assert.Equal(GameState.PhotoShoot, State);
        Driver.Click(Studio.magTwo);
        Driver.Wait(0.9);
        Driver.Click(Studio.cameraClick);
        Driver.Wait(3.3);
    }

    /// <summary>What every drawn part of a girl shows, by its path below her (not the sparkles a pick gave off).</summary>
    public static Dictionary<string, string?> Look(SceneObject girl) =>
        girl.SelfAndDescendants()
            .Where(part => part.GetComponentInParent<ParticleEmitter>() is null)
            .Select(part => (Part: part, Sprite: part.GetComponent<SpriteRenderer>()?.Sprite ?? part.GetComponent<Image>()?.Sprite))
            .Where(p => p.Part.GetComponent<SpriteRenderer>() is not null || p.Part.GetComponent<Image>() is not null)
            .ToDictionary(p => p.Part.Path[girl.Path.Length..], p => p.Sprite?.Name);

    bool Until(Func<bool> condition)
    {
        for (var frame = 0; frame < 600 && !condition(); frame++) Driver.Frames(1);
        return condition();
    }

    void Pick(IReadOnlyList<Category> categories, int[] items)
    {
        for (var k = 0; k < categories.Count; k++)
        {
            Game.Click(categories[k].Button);
            Driver.Wait(0.45);
            Driver.Click(Game.Named(categories[k].Grid).FindChild($"{items[k]}")!);
            Driver.Wait(0.3);
        }
    }

    public void Dispose() => Game.Dispose();
}
