using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.FrontEnd;

/// <summary>
/// The loading screen: the salon's front at dawn, one of the three salon pictures sliding in over it while a
/// bar fills, a sparkle running along the bar, and a hair-dryer bobbing beside it and blowing sparkles over
/// the bar while the salon gets ready. All of it only moves: the panel alone decides when loading ends.
/// </summary>
public static class LoadingPanel
{
    const float Shown = 2.5f, BarLength = 480;
    static readonly (float X, float Y) DryerAt = (238, 602);

    public static Loading Build(UiPieces ui) =>
        new PanelBuilder<Loading>(ui, GameState.LoadingScene)
            .Background(FrontEndRooms.Dawn)
            .With(b => SlidingPicture(b.Ui, b.Object), into: (p, o) => p.randomItem = o)
            .Picture("Plate", UiKit.ProgressBack, at: (640, 622), size: (640, 118))
            .With(b => Bar(b.Ui, b.Object))
            .With(b => b.Ui.Text(b.Object, "Caption", "Getting the salon ready…", Screen.At(640, 598), Screen.Size(600, 50), 32, bold: true))
            .With(b => HairDryer(b.Ui, b.Object))
            .With(b => Twinkles(b.Ui, b.Object))
            .With(b => Pictures(b.Ui, b.Menu))
            .Build();

    static SceneObject SlidingPicture(UiPieces ui, SceneObject panel)
    {
        var picture = ui.Picture(panel, "randomItem", UiKit.Title(1), Vector3.Zero);
        var slide = picture.AddComponent<PositionTween>();
        // Starts one full screen width to the right, and so out of view, and ends at the panel's
        // centre.
        slide.From = Screen.Offset(Screen.Width, 0);
        slide.To = Vector3.Zero;
        slide.Duration = 0.45f;
        slide.Easing = Easing.EaseOut;
        slide.Enabled = false;
        return picture;
    }

    static SceneObject Bar(UiPieces ui, SceneObject panel)
    {
        var back = ui.Picture(panel, "Progress", UiKit.ProgressBack, Screen.At(640, 648));
        var fill = ui.Picture(back, "Fill", UiKit.ProgressFill, Vector3.Zero);
        fill.AddComponent<FillOverTime>().seconds = Shown;

        var tip = ui.Picture(back, "Tip", UiKit.Sparkle, Screen.Offset(-BarLength / 2, 0), Screen.Size(46, 46), Color.White);
        var rider = fill.AddComponent<FillTip>();
        (rider.fill, rider.tip) = (fill.GetComponent<Image>(), tip);
        UiPieces.Pulse(tip, by: 1.3f, seconds: 0.35f);
        UiPieces.Sway(tip, by: 45f, seconds: 0.7f);
        // Its trail: small sparkles left behind on the filled part.
        Emitter(ui, tip, "Trail", Vector3.Zero, UiKit.Sparkle, direction: 180f, spread: 70f, speed: 0.5f, rate: 14f, size: 0.6f);
        return back;
    }

    /// <summary>A hair-dryer beside the bar: it bobs and tilts as if held, and its nozzle blows sparkles and hearts over the bar.</summary>
    static SceneObject HairDryer(UiPieces ui, SceneObject panel)
    {
        var dryer = ui.Picture(panel, "HairDryer", FrontEndRooms.HairDryer, Screen.At(DryerAt.X, DryerAt.Y));
        var bob = dryer.AddComponent<PositionTween>();
        bob.From = Screen.At(DryerAt.X, DryerAt.Y);
        bob.To = Screen.At(DryerAt.X, DryerAt.Y - 10);
        bob.Duration = 0.5f;
        bob.Style = TweenStyle.PingPong;
        bob.Easing = Easing.EaseInOut;
        UiPieces.Sway(dryer, by: 6f, seconds: 1f);
        Emitter(ui, dryer, "Puff", Screen.Offset(76, -12), UiKit.Sparkle, direction: -4f, spread: 40f, speed: 1.5f, rate: 12f, size: 0.8f);
        Emitter(ui, dryer, "Hearts", Screen.Offset(76, -12), UiKit.Heart, direction: 4f, spread: 30f, speed: 1.2f, rate: 4f, size: 0.7f);
        return dryer;
    }

    /// <summary>Three little lights at the bar's far end that twinkle one after the other.</summary>
    static SceneObject Twinkles(UiPieces ui, SceneObject panel)
    {
        var lights = panel.CreateChild("Twinkles");
        (float X, float Y, float Size)[] at = [(1000, 584, 40), (1040, 628, 30), (990, 652, 24)];
        for (var i = 0; i < at.Length; i++)
        {
            var light = ui.Picture(lights, "Twinkle" + (i + 1), UiKit.Sparkle, Screen.At(at[i].X, at[i].Y), Screen.Size(at[i].Size, at[i].Size));
            var twinkle = light.AddComponent<ScaleTween>();
            twinkle.From = new Vector3(0.4f, 0.4f, 1f);
            twinkle.To = new Vector3(1.15f, 1.15f, 1f);
            twinkle.Duration = 0.45f;
            twinkle.Delay = i * 0.3f;
            twinkle.Style = TweenStyle.PingPong;
            twinkle.Easing = Easing.EaseInOut;
        }
        return lights;
    }

    static void Emitter(UiPieces ui, SceneObject parent, string name, Vector3 at, string sprite, float direction, float spread, float speed, float rate, float size)
    {
        var effect = parent.CreateChild(name);
        effect.Transform.LocalPosition = at;
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(sprite);
        emitter.Rate = rate;
        emitter.Lifetime = 0.8f;
        emitter.Speed = speed;
        emitter.Direction = direction;
        emitter.Spread = spread;
        emitter.Size = size;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(Colours.Sun), Color.FromHex("#FFB3D1")];
        emitter.SortingOrder = DrawOrders.Decoration;
    }

    /// <summary>
    /// Makes no object of its own; it returns the menu's owner because the builder step expects an
    /// object back.
    /// </summary>
    static SceneObject Pictures(UiPieces ui, Loading loading)
    {
        loading.item = [ui.Sprite(UiKit.Title(1)), ui.Sprite(UiKit.Title(2)), ui.Sprite(UiKit.Title(3))];
        return loading.Owner;
    }
}
