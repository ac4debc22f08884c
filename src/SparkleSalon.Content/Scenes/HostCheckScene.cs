using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Sounds;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Scenes;

namespace SparkleSalon.Content.Scenes;

/// <summary>
/// The host's drawing check: a raspberry sprite at the left, a sun-coloured star image on a canvas at the
/// right, a title, a text with two links, and a 440 Hz tone half a second after the start. Window and
/// headless captures of it are compared pixel for pixel, and the tone is listened for.
/// </summary>
public static class HostCheckScene
{
    public const string Name = "HostCheck";
    public const string Panel = "check-panel";
    public const string Star = "check-star";
    public const float ToneAt = 0.5f;

    public static readonly Color Background = Color.FromHex("#FFF6E0");
    public static readonly Color Raspberry = Color.FromHex("#E8407A");
    public static readonly Color Sun = Color.FromHex("#FFC23D");

    public static SpriteCatalogue Catalogue() => new SpriteCatalogue()
        .Add(new SpriteEntry(Panel, "ui/panel.svg", new ViewBox(0, 0, 200, 200), 240, 240, Palette.Shade(Palette.Markers.Item, "#E8407A")))
        .Add(new SpriteEntry(Star, "ui/star.svg", new ViewBox(0, 0, 100, 100), 200, 200, Palette.Shade(Palette.Markers.Item, "#FFC23D")));

    public static SceneDefinition Definition(SpriteCatalogue catalogue) => new(Name, scene => Build(scene, catalogue));

    static void Build(Scene scene, SpriteCatalogue catalogue)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Background = Background;

        var panel = scene.CreateObject("Panel");
        panel.Transform.LocalPosition = new Vector3(-3.5f, 0.5f, 0);
        panel.AddComponent<SpriteRenderer>().Sprite = catalogue.Sprite(Panel);

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 10;

        var star = canvas.CreateChild("Star");
        star.Transform.LocalPosition = new Vector3(3.5f, 0.5f, 0);
        var image = star.AddComponent<Image>();
        image.Sprite = catalogue.Sprite(Star);
        image.SetNativeSize();

        var title = canvas.CreateChild("Title").AddComponent<TextLabel>();
        title.Transform.LocalPosition = new Vector3(0, 2.7f, 0);
        title.Text = "Sparkle Salon";
        title.FontSize = 64;
        title.Bold = true;
        title.Color = Color.FromHex("#8A5CF5");
        title.Size = new Vector2(8f, 1.2f);

        var terms = canvas.CreateChild("Terms").AddComponent<RichTextLabel>();
        terms.Transform.LocalPosition = new Vector3(0, -2.4f, 0);
        terms.Text = "Read our [terms of use](terms) and our [privacy policy](privacy).";
        terms.FontSize = 30;
        terms.Color = Color.FromHex("#5A3A4A");
        terms.Size = new Vector2(10f, 0.8f);

        var tone = scene.CreateObject("Tone").AddComponent<DelayedTone>();
        tone.clip = Tone.Sine("check-tone", 440f, 0.6f);
        tone.delay = ToneAt;
    }
}
