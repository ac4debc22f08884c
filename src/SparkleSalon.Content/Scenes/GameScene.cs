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

    public static SceneDefinition Definition(SpriteCatalogue catalogue, GameSounds sounds, GameState initialState = GameState.StartGameScene) =>
        new(Name, scene => Build(scene, catalogue, sounds, initialState));

    static void Build(Scene scene, SpriteCatalogue catalogue, GameSounds sounds, GameState initialState)
    {
        var ui = new UiPieces(catalogue);
        scene.CreateObject("Main Camera").AddComponent<Camera>().Background = Color.FromHex(Colours.Cream);
        scene.CreateObject("GameManager").AddComponent<GameManager>().initialState = initialState;
        Sound(scene, sounds);
        Particles(scene, ui);

        var root = scene.CreateObject("Root");
        root.Tag = MenuManager.RootTag;
        var templates = scene.CreateObject("Templates");
        templates.SetActive(false);
        BaseMenu[] panels =
        [
            StartScreenPanel.Build(ui),
            LoadingPanel.Build(ui),
            CharacterSelectionPanel.Build(ui, catalogue),
            HubPanel.Build(ui),
            .. SpaPanels.Build(ui),
            NailPanels.Build(ui),
            MakeUpPanels.Build(ui),
            DressUpPanels.Build(ui),
            PhotoShootPanel.Build(ui),
            .. ShoppingPanels.Build(ui),
        ];
        foreach (var panel in panels) templates.AddChild(panel.Owner);

        var menus = new SceneObject("MenuManager").AddComponent<MenuManager>();
        menus.menus = panels;
        menus.mode = Mode.Templates;
        scene.Add(menus.Owner);
    }

    static void Sound(Scene scene, GameSounds sounds)
    {
        var holder = scene.CreateObject("SoundManager");
        holder.AddComponent<AudioSource>();
        var manager = holder.AddComponent<SoundManager>();
        manager.Looper = Looping(holder, "Music");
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
    }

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
        emitter.SortingOrder = DrawOrders.Dialog + 5;
        effect.SetActive(false);
        return effect;
    }
}
