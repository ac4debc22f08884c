/*
 * Assembles the loading screen from a picture with a slide-in tween, a timed progress bar and a
 * caption. The tween is left disabled for other code to start, while the bar runs by itself
 * through FillOverTime whenever it is enabled. The three possible pictures are handed to the menu
 * as sprites.
 */
using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Screens;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.FrontEnd;

/// <summary>The loading screen: one of the three salon pictures slides in while a bar fills.</summary>
public static class LoadingPanel
{
    /// <summary>
    /// Seconds for the bar to fill; after one second it stands at 1 / 2.5 = 0.4.
    /// </summary>
    const float Shown = 2.5f;

    public static Loading Build(UiPieces ui) =>
        new PanelBuilder<Loading>(ui, GameState.LoadingScene)
            .Fill(Colours.Cream)
            .With(b => SlidingPicture(b.Ui, b.Object), into: (p, o) => p.randomItem = o)
            .Picture("Plate", UiKit.ProgressBack, at: (640, 622), size: (640, 118))
            .With(b => Bar(b.Ui, b.Object))
            .With(b => b.Ui.Text(b.Object, "Caption", "Getting the salon ready…", Screen.At(640, 598), Screen.Size(600, 50), 32, bold: true))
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
        // Must sit on the fill and not on its back, because FillOverTime changes the Image of its
        // own object.
        fill.AddComponent<FillOverTime>().seconds = Shown;
        return back;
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
