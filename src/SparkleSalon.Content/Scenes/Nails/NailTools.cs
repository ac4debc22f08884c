using System.Numerics;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Animation;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Nails;
using SparkleSalon.Game.Toolkit;

namespace SparkleSalon.Content.Scenes.Nails;

/// <summary>
/// The tools in the player's hand: the two polish brushes, which paint with the tip of their bristles,
/// and the ring tool, which pops up when a ring is picked. Each glides back to its place when let go.
/// </summary>
public static class NailTools
{
    public const string RingTool = "RingTool";

    // The painting point: small, so a stroke paints the nail the tip is on and not its neighbour.
    const float TipSize = 16;

    // The ring lands when its middle is over the band, and lands once: by the time it shrinks away its
    // middle is already inside the band.
    const float RingMiddle = 20;
    const float RingToolSize = 1.3f;
    const float PopUp = 0.3f;

    /// <summary>A brush, hidden until a colour is picked, showing <paramref name="firstColour"/> meanwhile.</summary>
    public static SceneObject Brush(UiPieces ui, SceneObject parent, string name, Sprite firstColour, (float X, float Y) tip)
    {
        var brush = ui.Picture(parent, name, null, Screen.At(tip.X, tip.Y));
        var image = brush.GetComponent<Image>()!;
        image.Sprite = firstColour;
        image.SetNativeSize();
        Handheld(brush, Screen.Size(TipSize, TipSize));
        brush.AddComponent<BrushStroke>();
        brush.AddComponent<ApplyNailPolishTrigger>();
        brush.SetActive(false);
        return brush;
    }

    /// <summary>The ring tool: its image off and shrunk to nothing until a ring is picked.</summary>
    public static SceneObject Ring(UiPieces ui, SceneObject parent, Sprite firstRing, (float X, float Y) at)
    {
        var tool = ui.Picture(parent, RingTool, null, Screen.At(at.X, at.Y));
        var image = tool.GetComponent<Image>()!;
        image.Sprite = firstRing;
        image.Size = firstRing.Size * RingToolSize;
        image.Enabled = false;
        Handheld(tool, Screen.Size(RingMiddle, RingMiddle));
        var pop = tool.AddComponent<ScaleTween>();
        pop.From = Vector3.Zero;
        pop.To = Vector3.One;
        pop.Duration = PopUp;
        pop.Easing = Easing.EaseOut;
        pop.Enabled = false;
        tool.Transform.LocalScale = Vector3.Zero;
        tool.AddComponent<PlaceRingTrigger>();
        return tool;
    }

    static void Handheld(SceneObject tool, Vector2 touching)
    {
        tool.GetComponent<Image>()!.RaycastTarget = true;
        var collider = tool.AddComponent<BoxCollider>();
        collider.Size = touching;
        collider.IsTrigger = true;
        tool.AddComponent<UIDragObject>();
        tool.AddComponent<ToolController>();
        tool.AddComponent<HeldTool>();
    }
}
