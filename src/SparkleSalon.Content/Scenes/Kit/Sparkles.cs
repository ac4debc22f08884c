using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>The short burst of sparkles that greets a pick: a hidden emitter under the layer that the panel shows and hides.</summary>
public static class Sparkles
{
    public static SceneObject Add(UiPieces ui, SceneObject layer, Vector3 offset, string name, int order = DrawOrders.Decoration)
    {
        var sparkle = layer.CreateChild(name);
        sparkle.Transform.LocalPosition = offset;
        var emitter = sparkle.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(UiKit.Sparkle);
        emitter.Rate = 16f;
        emitter.Lifetime = 0.9f;
        emitter.Speed = 0.9f;
        emitter.Direction = 90f;
        emitter.Spread = 360f;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(Colours.Sun), Color.FromHex("#FFB3CC")];
        emitter.SortingOrder = order;
        sparkle.SetActive(false);
        return sparkle;
    }
}
