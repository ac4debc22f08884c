using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>
/// A finished mini-game's confetti: two poppers low on the left and right edges that throw curled paper
/// strips up and in over the room; the strips tumble and fall through the middle and have faded before
/// they settle over the finish buttons. The panel fires them through its <see cref="Celebration"/>.
/// </summary>
public static class Confetti
{
    // Thrown steeply enough to arc over the girl and land in the middle, fast enough to reach the top third.
    const float Throw = 8.6f, Fall = 7.5f, Life = 2.3f, Turning = 540f;

    static readonly string[] Colours =
        [Art.Colours.Raspberry, Art.Colours.Violet, Art.Colours.Teal, Art.Colours.Sun, Art.Colours.Leaf, "#FF8FB8", "#7FD3FF"];

    public static Celebration Add(UiPieces ui, SceneObject panel, int order = DrawOrders.Dim - 1)
    {
        var confetti = panel.CreateChild("Confetti");
        var celebration = panel.AddComponent<Celebration>();
        celebration.poppers =
        [
            Popper(ui, confetti, "Left", Screen.At(30, 560), 62f, order),
            Popper(ui, confetti, "Right", Screen.At(1250, 560), 118f, order),
        ];
        return celebration;
    }

    static SceneObject Popper(UiPieces ui, SceneObject parent, string name, Vector3 at, float towards, int order)
    {
        var popper = parent.CreateChild(name);
        popper.Transform.LocalPosition = at;
        var emitter = popper.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(UiKit.Confetti);
        emitter.Rate = 0f;
        emitter.Capacity = 56;
        emitter.Lifetime = Life;
        emitter.Speed = Throw;
        emitter.SpeedSpread = 0.35f;
        emitter.Direction = towards;
        emitter.Spread = 44f;
        emitter.FadeFrom = 0.55f;
        emitter.Gravity = Fall;
        emitter.Spin = Turning;
        emitter.Colors = [.. Colours.Select(Color.FromHex)];
        emitter.SortingOrder = order;
        // The party must not change what the game's random numbers decide next (the shopping list, say).
        emitter.OwnRandom = true;
        popper.SetActive(false);
        return popper;
    }
}
