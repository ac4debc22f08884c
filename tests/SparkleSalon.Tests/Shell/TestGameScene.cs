using SparkleSalon.Content.Ads;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Audio;
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Shell;

/// <summary>
/// The frame of the game scene for panel tests: the camera, the game record, the sound manager with short
/// test clips, the particle manager, the ad manager, "Root", the panel templates and the menu manager in
/// Templates mode — the same layout as the game's own scene.
/// </summary>
static class TestGameScene
{
    public const string TapClip = "tap", SparkleClip = "sparkle", ScanClip = "scan", SwipeClip = "swipe", PopClip = "pop", ChimeClip = "chime";

    public static GameManager Build(Scene scene, GameState initialState, int girl, params BaseMenu[] panels)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        var record = scene.CreateObject("GameManager").AddComponent<GameManager>();
        record.initialState = initialState;
        record.SelectedCharacter = girl;
        Sound(scene);
        scene.CreateObject("ParticleManager").AddComponent<ParticleManager>();
        AdsManagerBuilder.Build(scene);

        var root = scene.CreateObject("Root");
        root.Tag = MenuManager.RootTag;
        var templates = scene.CreateObject("Templates");
        templates.SetActive(false);
        foreach (var panel in panels) templates.AddChild(panel.Owner);
        var menus = new SceneObject("MenuManager").AddComponent<MenuManager>();
        menus.menus = panels;
        menus.mode = Mode.Templates;
        scene.Add(menus.Owner);
        return record;
    }

    public static BaseMenu StandIn(GameState state)
    {
        var panel = new SceneObject(state.ToString()).AddComponent<StandInPanel>();
        panel.state = state;
        return panel;
    }

    static void Sound(Scene scene)
    {
        var holder = scene.CreateObject("SoundManager");
        holder.AddComponent<AudioSource>();
        var sounds = holder.AddComponent<SoundManager>();
        sounds.Looper = holder.CreateChild("Music").AddComponent<AudioSource>();
        sounds.OneShotLooper = holder.CreateChild("Loops").AddComponent<AudioSource>();
        var music = Tone.Sine("music", 220f, 0.05f);
        sounds.BGz = [music, music];
        sounds.Buttons = [Tone.Sine(TapClip, 660f, 0.05f)];
        sounds.Sparkle = Tone.Sine(SparkleClip, 880f, 0.05f);
        sounds.ItemScanning = Tone.Sine(ScanClip, 990f, 0.05f);
        sounds.CardSwipe = Tone.Sine(SwipeClip, 330f, 0.05f);
        sounds.Pop = Tone.Sine(PopClip, 520f, 0.05f);
        sounds.Chime = Tone.Sine(ChimeClip, 1040f, 0.05f);
    }
}
