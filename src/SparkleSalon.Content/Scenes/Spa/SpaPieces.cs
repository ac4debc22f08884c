using System.Numerics;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Spa;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Spa;

/// <summary>
/// The recurring pieces of the spa panels: layers drawn at one depth, tools the player drags (with their
/// resting place and the spot they work with), entrance tweens, pointer relays and sparkles.
/// </summary>
static class SpaPieces
{
    /// <summary>An empty holder of pieces drawn at one depth.</summary>
    public static SceneObject Layer(SceneObject parent, string name, int order, Vector3? at = null)
    {
        var layer = parent.CreateChild(name);
        layer.Transform.LocalPosition = at ?? Vector3.Zero;
        layer.AddComponent<Canvas>().SortingOrder = order;
        return layer;
    }

    public static SceneObject Picture(UiPieces ui, SceneObject parent, string name, string sprite, Vector3 at, Vector2? size = null, float alpha = 1f)
    {
        var obj = ui.Picture(parent, name, sprite, at, size);
        if (alpha < 1f) obj.GetComponent<Image>()!.Color = Color.White with { A = alpha };
        return obj;
    }

    public static BoxCollider Collider(SceneObject obj, Vector2 size, bool armed = true, bool trigger = false, Vector2? offset = null)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Enabled = armed;
        collider.IsTrigger = trigger;
        collider.Offset = offset ?? Vector2.Zero;
        return collider;
    }

    /// <summary>A spot that only takes contacts: a named collider with nothing drawn.</summary>
    public static SceneObject Spot(SceneObject parent, string name, Vector3 at, Vector2 size, bool armed = true)
    {
        var spot = parent.CreateChild(name);
        spot.Transform.LocalPosition = at;
        Collider(spot, size, armed);
        return spot;
    }

    /// <summary>
    /// Spots that tile an area of a layer edge to edge, rows of columns from the top left, named from 1: the
    /// tools count a pass as they leave a spot, so a rub across any part of the layer counts.
    /// </summary>
    public static void Tiles(SceneObject layer, Func<int, string> name, Vector2 centre, Vector2 size, int columns, int rows, bool armed = true)
    {
        var tile = new Vector2(size.X / columns, size.Y / rows);
        var topLeft = centre + new Vector2(-size.X, size.Y) / 2f + new Vector2(tile.X, -tile.Y) / 2f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var at = topLeft + new Vector2(column * tile.X, -row * tile.Y);
                Spot(layer, name(row * columns + column + 1), new Vector3(at, 0f), tile, armed);
            }
        }
    }

    /// <summary>
    /// A tool the player drags. It works with the spot <paramref name="work"/> away from its middle, which
    /// stays under the pointer while it is dragged, the tool lifted and tilted in the hand; let go, it eases
    /// back to where it rests.
    /// </summary>
    public static SceneObject Tool(UiPieces ui, SceneObject parent, string name, string sprite, Vector3 rest, Vector2 work)
    {
        var tool = ui.Picture(parent, name, sprite, rest);
        tool.GetComponent<Image>()!.RaycastTarget = true;
        var drag = tool.AddComponent<UIDragObject>();
        drag.UseOffset = true;
        drag.offset = -work;
        var home = tool.AddComponent<ToolHome>();
        home.controller = tool.AddComponent<ToolController>();
        tool.AddComponent<HeldTool>();
        return tool;
    }

    /// <summary>The tool's own trigger at its working spot, with the component that decides when it is done.</summary>
    public static T TriggerOnTool<T>(SceneObject tool, Vector2 work, Vector2 size) where T : Component, new()
    {
        Collider(tool, size, trigger: true, offset: work);
        return tool.AddComponent<T>();
    }

    /// <summary>
    /// A child at the tool's working spot carrying the trigger; the tool is the child's parent. The tool is
    /// taken up by the same spot, so that the spot stays under the pointer from the first move.
    /// </summary>
    public static T TriggerChild<T>(SceneObject tool, string name, Vector2 work, Vector2 size) where T : Component, new()
    {
        Collider(tool, size, offset: work);
        var tip = tool.CreateChild(name);
        tip.Transform.LocalPosition = new Vector3(work, 0f);
        Collider(tip, size, trigger: true);
        return tip.AddComponent<T>();
    }

    /// <summary>A position tween from <paramref name="from"/> to <paramref name="to"/> that waits to be played.</summary>
    public static PositionTween Move(SceneObject obj, Vector3 from, Vector3 to, float seconds, Easing easing = Easing.EaseOut, TweenStyle style = TweenStyle.Once)
    {
        var tween = obj.AddComponent<PositionTween>();
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Easing = easing;
        tween.Style = style;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>A tool kept off screen until its entrance tween brings it to where it rests.</summary>
    public static PositionTween Entrance(SceneObject tool, Vector3 offScreen, float seconds = 0.7f)
    {
        var rest = tool.Transform.LocalPosition;
        tool.Transform.LocalPosition = offScreen;
        return Move(tool, offScreen, rest, seconds);
    }

    public static ScaleTween Scale(SceneObject obj, Vector3 from, Vector3 to, float seconds)
    {
        var tween = obj.AddComponent<ScaleTween>();
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Easing = Easing.EaseOut;
        tween.Enabled = false;
        return tween;
    }

    public static RotationTween Spin(SceneObject obj, float degrees, float seconds)
    {
        var tween = obj.AddComponent<RotationTween>();
        tween.From = 0f;
        tween.To = degrees;
        tween.Duration = seconds;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>Relays pointer down and up on the object to two handlers of the panel, with an optional argument.</summary>
    public static void PressRelay(SceneObject obj, Component panel, string down, string up, object? argument = null)
    {
        var relay = obj.AddComponent<Tarvex_EventTrigger>();
        relay.OnPress.Add(panel, down, argument);
        relay.OnRelease.Add(panel, up, argument);
    }

    public static void ClickRelay(SceneObject obj, Component panel, string handler, object? argument = null) =>
        obj.AddComponent<Tarvex_EventTrigger>().OnClick.Add(panel, handler, argument);

    /// <summary>A burst of sparkles and hearts, hidden until the panel shows it.</summary>
    public static SceneObject Sparkles(UiPieces ui, SceneObject parent, string name, Vector3 at, string sprite, string colour, int order)
    {
        var effect = parent.CreateChild(name);
        effect.Transform.LocalPosition = at;
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Sprite = ui.Sprite(sprite);
        emitter.Rate = 24f;
        emitter.Lifetime = 1.3f;
        emitter.Speed = 2.2f;
        emitter.Shrink = true;
        emitter.Colors = [Color.White, Color.FromHex(colour)];
        emitter.SortingOrder = order;
        effect.SetActive(false);
        return effect;
    }

    public static BindingList Calls(Component target, string method, object? argument = null) => [new Binding(target, method, argument)];
}
