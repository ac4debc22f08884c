using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Spa;
using static SparkleSalon.Content.Scenes.Spa.SpaPieces;

namespace SparkleSalon.Content.Scenes.Spa;

/// <summary>
/// The hand spa: the chosen girl's hand right of centre with its five fingers, each with old polish, a tip
/// to clip and a filed mark; the froth over the back of the hand; the tools resting on the left, the
/// polish remover and its tray there from the start; the button on to the nail art bottom right.
/// </summary>
public static class HandSpaPanel
{
    /// <summary>
    /// The mirror image of the face spa's layout: tools rest on the left and their entrances start
    /// further left.
    /// </summary>
    const float ToolsX = -4.3f, OffScreenX = -8.2f;
    /// <summary>
    /// Panel units per board unit; it scales both the hand's picture and the points on it, so the
    /// two stay aligned.
    /// </summary>
    const float Unit = SpaItems.HandScale / 100f;

    static readonly Vector3 HandAt = new(0.6f, -0.2f, 0f);

    public static HandSpa Build(UiPieces ui)
    {
        var builder = new PanelBuilder<HandSpa>(ui, GameState.HandSpa).Background(SpaItems.HandBackdrop);
        var panel = builder.Menu;
        var root = builder.Object;

        Hand(ui, panel, root);
        Tools(ui, panel, root);
        Finish(ui, panel, root);

        return builder
            .Celebration()
            .Button(nameof(HandSpa.OnBackBtnPress), at: (64, 64), icon: "back", shape: ButtonShape.Round)
            .Dialog("backDialog", "Leave the hand spa?", "Her hand spa starts over next time.",
                yes: (nameof(HandSpa.Yes), "Leave"), no: (nameof(HandSpa.No), "Stay"),
                into: (p, dim, dialog) => (p.BG, p.backDialog) = (dim, dialog))
            .Build();
    }

    /// <summary>A point of the hand's board (x right, y down) in the hand's own units.</summary>
    static Vector3 OnHand(float x, float y) => new((x - 300f) * Unit, (400f - y) * Unit, 0f);

    /// <summary>
    /// Takes the point tuples that SpaItems.AlongNail returns.
    /// </summary>
    static Vector3 OnHand((float X, float Y) point) => OnHand(point.X, point.Y);

    static void Hand(UiPieces ui, HandSpa panel, SceneObject root)
    {
        var layer = Layer(root, "HandLayer", SpaDepth.Hand);
        var hand = Picture(ui, layer, "Hand", HandLayers.Sprite(GirlLook.Sophia), HandAt, new Vector2(600f * Unit, 800f * Unit));
        hand.AddComponent<ChosenGirlSprite>().sprites = [.. GirlLook.All.Select(g => ui.Sprite(HandLayers.Sprite(g)))];
        panel.hand = hand;

        for (var n = 1; n <= 5; n++)
        {
            var (x, y, _) = SpaItems.Nails[n - 1];
            var nail = OnHand(x, y);
            var finger = hand.CreateChild(n.ToString());
            finger.Transform.LocalPosition = nail;
            Collider(finger, new Vector2(0.5f, 0.8f), offset: new Vector2(0f, -0.15f));

            var filed = Picture(ui, finger, "P1", SpaItems.FiledEdge, OnHand(SpaItems.AlongNail(n, SpaItems.FiledDistance)) - nail);
            filed.Transform.LocalRotation = -SpaItems.Nails[n - 1].Angle;
            filed.SetActive(false);

            var tipAt = OnHand(SpaItems.AlongNail(n, SpaItems.TipDistance)) - nail;
            var tip = Picture(ui, finger, "Extra" + n, SpaItems.Tip(n), tipAt);
            Collider(tip, new Vector2(0.3f, 0.22f), armed: false);
            // A clipped tip spins off to the right, away from the cutter that comes from the left.
            Spin(tip, -160f, 0.6f);
            Move(tip, tipAt, tipAt + new Vector3(1.2f, -4.5f - nail.Y, 0f), 0.6f, Engine.Animation.Easing.EaseIn);

            var polish = Picture(ui, finger, "Polish", SpaItems.OldPolish(n), Vector3.Zero);
            Collider(polish, new Vector2(0.42f, 0.55f));
            Picture(ui, polish, "Shine", SpaItems.NailShine, new Vector3(-0.08f, 0.1f, 0f)).SetActive(false);
        }

        var frothLayer = Layer(root, "FrothLayer", SpaDepth.FaceLayers);
        var frothSize = new Vector2(2.8f, 2.3f);
        panel.froth = Picture(ui, frothLayer, "Froth", SpaItems.Froth, HandAt + OnHand(340, 560), frothSize, alpha: 0f);
        Tiles(panel.froth, _ => "FrothCollider", Vector2.Zero, frothSize, columns: 3, rows: 1);
    }

    static void Tools(UiPieces ui, HandSpa panel, SceneObject root)
    {
        var tools = Layer(root, "Tools", SpaDepth.Tools);
        Vector3 Rest(float y) => new(ToolsX, y, 0f);
        Vector3 Away(float y) => new(OffScreenX, y, 0f);

        var tray = Picture(ui, tools, "handSpaUI", SpaItems.RemoverTray, new Vector3(ToolsX - 0.3f, 0.55f, 0f));
        Scale(tray, Vector3.Zero, Vector3.One, 0.5f).Sample(1f);
        var remover = Tool(ui, tools, "PolishRemoverTool", SpaItems.CottonPad, Rest(1.4f), Vector2.Zero);
        TriggerOnTool<NailPolishTrigger>(remover, Vector2.Zero, new Vector2(0.45f, 0.45f)).handSpaUI = tray;

        var soap = Tool(ui, tools, "SoapTool", SpaItems.Soap, Rest(0.6f), Vector2.Zero);
        TriggerOnTool<SoapTrigger>(soap, Vector2.Zero, new Vector2(0.7f, 0.45f));
        Entrance(soap, Away(0.6f));

        // The shower and the cutter face the hand: drawn mirrored, they work with their left-hand end turned right.
        var showerWork = new Vector2(0.35f, -0.75f);
        var shower = Tool(ui, tools, "ShowerTool", SpaItems.Shower, Rest(1.0f), showerWork);
        var water = Picture(ui, shower, "Water", SpaItems.Water, new Vector3(-0.3f, -1.05f, 0f));
        water.SetActive(false);
        shower.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        TriggerOnTool<ShowerTrigger>(shower, new Vector2(-showerWork.X, showerWork.Y), new Vector2(0.7f, 0.5f)).defaultShower = ui.Sprite(SpaItems.Shower);
        Entrance(shower, Away(1.0f));
        PressRelay(shower, panel, nameof(HandSpa.OnShowerPointerDown), nameof(HandSpa.OnShowerPointerUp), water);
        panel.showerSprite = ui.Sprite(SpaItems.ShowerOn);
        panel.defaultSprite = ui.Sprite(SpaItems.Shower);

        var cutterWork = new Vector2(0.6f, 0.05f);
        var cutter = Tool(ui, tools, "NailCutterTool", SpaItems.NailCutter, Rest(-0.4f), cutterWork);
        cutter.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        TriggerOnTool<NailCutterTrigger>(cutter, new Vector2(-cutterWork.X, cutterWork.Y), new Vector2(0.22f, 0.22f));
        Entrance(cutter, Away(-0.4f));
        PressRelay(cutter, panel, nameof(HandSpa.OnNailCutterPointerDown), nameof(HandSpa.OnNailCutterPointerUp));
        panel.pressedNailCutter = ui.Sprite(SpaItems.NailCutterPressed);
        panel.unPressedNailCutter = ui.Sprite(SpaItems.NailCutter);

        var fileWork = new Vector2(0f, 0.5f);
        var file = Tool(ui, tools, "NailFileTool", SpaItems.NailFile, Rest(-1.2f), fileWork);
        TriggerOnTool<NailSharpnerTrigger>(file, fileWork, new Vector2(0.3f, 0.3f));
        Entrance(file, Away(-1.2f));

        panel.applicators = [remover, soap, shower, cutter, file];
        panel.steps = Chain(panel);
    }

    /// <summary>
    /// The chain of the hand spa, one step a tool after the polish remover, in the order of
    /// <see cref="HandSpaChain"/>: the tool each step brings in and the nail tips the cutter works on.
    /// </summary>
    static SpaStep[] Chain(HandSpa panel)
    {
        if (panel.applicators is not [_, var soap, var shower, var cutter, var file])
            throw new InvalidOperationException("The hand spa's chain needs its five tools.");
        return
        [
            new SpaStep { tool = soap, fromStart = true, needsEntrance = true },
            new SpaStep { tool = shower, sparkle = true },
            new SpaStep { tool = cutter, arms = [.. Enumerable.Range(1, 5).Select(n => Tip(panel.hand!, n))] },
            new SpaStep { tool = file },
        ];
    }

    /// <summary>The collider of finger <paramref name="n"/>'s nail tip, "Extra" and its number.</summary>
    static BoxCollider Tip(SceneObject hand, int n) =>
        hand.FindChild(n.ToString())?.FindChild("Extra" + n)?.GetComponent<BoxCollider>()
        ?? throw new InvalidOperationException($"'{hand.Path}' has no nail tip on finger {n}.");

    static void Finish(UiPieces ui, HandSpa panel, SceneObject root)
    {
        var layer = Layer(root, "Finish", SpaDepth.Finish);
        panel.particle = Sparkles(ui, root, "particle", HandAt + new Vector3(0.5f, 1.5f, 0f), UiKit.Sparkle, Colours.Sun, SpaDepth.Finish);
        panel.nextButton = ui.Button(layer, panel, nameof(HandSpa.NextButton_NailPolish), Screen.At(1110, 620), "Nails", "next",
            colour: FrontEndArt.Leaf);
        panel.nextButton.SetActive(false);
    }
}
