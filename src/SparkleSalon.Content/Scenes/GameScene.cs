/*
 * Builds the whole game scene as a sequence of named steps, so that the caller can spread the work
 * out. The first step makes the camera, the game manager, the sound and particle services and the
 * two holders, Root and Templates. Each following step runs one entry of PanelBuilders and stores
 * its panels under the inactive Templates object. The last step hands the collected panels to the
 * menu manager and only then adds it to the scene.
 */
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.FrontEnd;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Content.Scenes.Nails;
using SparkleSalon.Content.Scenes.Photo;
using SparkleSalon.Content.Scenes.Shopping;
using SparkleSalon.Content.Scenes.Spa;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Scenes;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes;

/// <summary>
/// The game scene: the game record, the sound and particle services, the panel templates, the "Root" the
/// panels are shown under, and the menu manager, made last so that it finds everything it needs.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>
    /// Build is an iterator, so calling it here makes nothing yet: each part is built when the
    /// sequence is advanced, and the scene is complete only once it has been run to its end. That
    /// takes ten steps: services, the eight panel builders and menus.
    /// </summary>
    public static SceneDefinition Definition(SpriteCatalogue catalogue, GameSounds sounds, GameState initialState = GameState.StartGameScene) =>
        new(Name, scene => Build(scene, catalogue, sounds, initialState));

    // In steps, a panel or two each: the scene is built ahead while the consent screen shows.
    static IEnumerable<string> Build(Scene scene, SpriteCatalogue catalogue, GameSounds sounds, GameState initialState)
    {
        var ui = new UiPieces(catalogue);
        scene.CreateObject("Main Camera").AddComponent<Camera>().Background = Color.FromHex(Colours.Cream);
        scene.CreateObject("GameManager").AddComponent<GameManager>().initialState = initialState;
        Sound(scene, sounds);
        Particles(scene, ui);

        var root = scene.CreateObject("Root");
        // The tag marks this object as the one panels are shown under, so it must be set before
        // the menu manager joins the scene.
        root.Tag = MenuManager.RootTag;
        var templates = scene.CreateObject("Templates");
        // Switched off before any panel goes in, so that the templates are never active in the
        // hierarchy while they are stored here.
        templates.SetActive(false);
        yield return "services";

        var panels = new List<BaseMenu>();
        // The entries hold functions, not panels, so a panel is made only when its own step is
        // reached.
        foreach (var (step, build) in PanelBuilders(ui, catalogue))
        {
            foreach (var panel in build())
            {
                // The same panel is both parented here and listed for the menu manager; one left
                // out of the list would be built but unknown to it.
                templates.AddChild(panel.Owner);
                panels.Add(panel);
            }
            yield return step;
        }

        // Made outside the scene, unlike the other objects, so that its list and mode are filled
        // in before it is added below.
        var menus = new SceneObject("MenuManager").AddComponent<MenuManager>();
        menus.menus = [.. panels];
        menus.mode = Mode.Templates;
        scene.Add(menus.Owner);
        yield return "menus";
    }

    /// <summary>The panel templates in the order of play, each builder named for its step.</summary>
    static (string Step, Func<IEnumerable<BaseMenu>> Build)[] PanelBuilders(UiPieces ui, SpriteCatalogue catalogue) =>
    [
        ("start screen", () => [StartScreenPanel.Build(ui), LoadingPanel.Build(ui)]),
        ("girls", () => [CharacterSelectionPanel.Build(ui, catalogue), HubPanel.Build(ui)]),
        ("spa", () => SpaPanels.Build(ui)),
        ("nail art", () => [NailPanels.Build(ui)]),
        ("make-up", () => [MakeUpPanels.Build(ui)]),
        ("dress-up", () => [DressUpPanels.Build(ui)]),
        ("photo shoot", () => [PhotoShootPanel.Build(ui)]),
        ("shopping", () => ShoppingPanels.Build(ui)),
    ];

    /// <summary>
    /// The holder's own AudioSource is added before the manager and is not set to loop; looped
    /// sounds get sources of their own.
    /// </summary>
    static void Sound(Scene scene, GameSounds sounds)
    {
        var holder = scene.CreateObject("SoundManager");
        holder.AddComponent<AudioSource>();
        var manager = holder.AddComponent<SoundManager>();
        manager.Looper = Looping(holder, "Music");
        // Only the music gets this volume; the source for the other loops keeps its default.
        manager.Looper.Volume = GameSounds.MusicVolume;
        manager.OneShotLooper = Looping(holder, "Loops");
        manager.BGz = [sounds.MusicBright, sounds.MusicCalm];
        manager.Buttons = [sounds.Tap];
        manager.PopUp = sounds.Popup;
        manager.LevelCompleted = sounds.LevelComplete;
        manager.Sparkle = sounds.Sparkle;
        manager.ItemScanning = sounds.Scan;
        manager.CardSwipe = sounds.Swipe;
        manager.PuffSound = sounds.Puff;
        manager.CoinCollect = sounds.Coin;
        manager.FlasherSound = sounds.Flash;
        manager.Giggle = sounds.Giggle;
        manager.Pop = sounds.Pop;
        manager.Chime = sounds.Chime;
    }

    /// <summary>
    /// Puts the source on a child object, so that each loop has its own clip and volume apart from
    /// the holder's source.
    /// </summary>
    static AudioSource Looping(SceneObject holder, string name)
    {
        var source = holder.CreateChild(name).AddComponent<AudioSource>();
        source.Loop = true;
        return source;
    }

    static void Particles(Scene scene, UiPieces ui)
    {
        var manager = scene.CreateObject("ParticleManager").AddComponent<ParticleManager>();
        manager.Appreciation = Effect(manager.Owner, ui, "Appreciation", UiKit.Heart, Colours.Raspberry);
        manager.LevelCompleted = Effect(manager.Owner, ui, "LevelCompleted", UiKit.Star, Colours.Sun);
    }

    /// <summary>
    /// Makes one effect as a child of the particle manager; the two effects differ only in name,
    /// sprite and second colour, white being common to both.
    /// </summary>
    static SceneObject Effect(SceneObject parent, UiPieces ui, string name, string sprite, string colour)
    {
        var effect = parent.CreateChild(name);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(sprite);
        emitter.Rate = 30f;
        emitter.Lifetime = 1.4f;
        emitter.Speed = 2.5f;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(colour)];
        // Comes to 46, in front of the dim at 40 and the dialog at 41, so an effect is not hidden
        // behind an open dialog.
        emitter.SortingOrder = DrawOrders.Dialog + 5;
        // Nothing is emitted until the object is switched on.
        effect.SetActive(false);
        return effect;
    }
}
