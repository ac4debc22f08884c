using System.Numerics;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;
using SparkleSalon.Game.Shell;
using SparkleSalon.Game.Spa;
using SparkleSalon.Game.Toolkit;
using static SparkleSalon.Content.Scenes.Spa.SpaPieces;

namespace SparkleSalon.Content.Scenes.Spa;

/// <summary>
/// The face spa: the chosen girl's face close up left of centre, the treatments on her face (stray hairs,
/// pimples, froth, aloe vera, mud, cucumber spots), the tools resting on the right, the basin set on the
/// left, the steamer coming in from the right, and the finish buttons bottom right.
/// </summary>
public static class FaceSpaPanel
{
    /// <summary>The face close-up is drawn this much larger than its catalogue size.</summary>
    const float FaceZoom = 1.3f;

    /// <summary>
    /// Panel units: tools rest in a column at ToolsX, and their entrances start from OffScreenX at
    /// the same height, so they slide in level.
    /// </summary>
    const float ToolsX = 4.45f, OffScreenX = 8.6f;

    // Low enough that her robe runs off the screen's foot rather than ending in a cut above it.
    static readonly Vector3 FaceAt = new(-1.3f, -0.3f, 0f);

    public static FaceSpa Build(UiPieces ui)
    {
        var builder = new PanelBuilder<FaceSpa>(ui, GameState.FaceSpa).Background(SpaItems.FaceBackdrop);
        var panel = builder.Menu;
        var root = builder.Object;

        Props(ui, panel, root);
        var face = Girl(ui, panel, root);
        Treatments(ui, panel, face);
        var tools = Tools(ui, panel, root);
        var steamer = Steamer(ui, panel, root);
        panel.applicators = [.. tools, steamer];
        panel.steps = Chain(panel);
        Finish(ui, panel, root);
        Life(ui, panel, face);

        return builder
            .Celebration()
            .Button(nameof(FaceSpa.OnBackBtnPress), at: (64, 64), icon: "back", shape: ButtonShape.Round)
            .Dialog("backDialog", "Leave the face spa?", "Her treatment starts over next time.",
                yes: (nameof(FaceSpa.Yes), "Leave"), no: (nameof(FaceSpa.No), "Stay"),
                into: (p, dim, dialog) => (p.BG, p.backDialog) = (dim, dialog))
            .Build();
    }

    /// <summary>A point of the girl's board (x right, y down) in the face holder's own units.</summary>
    static Vector3 OnFace(float x, float y) => new((x - 300f) / 100f, (280f - y) / 100f, 0f);

    static SceneObject Girl(UiPieces ui, FaceSpa panel, SceneObject root)
    {
        var face = root.CreateChild("Girl");
        face.Transform.LocalPosition = FaceAt;
        face.Transform.LocalScale = new Vector3(FaceZoom, FaceZoom, 1f);

        Sprite Layer(GirlLook girl, string layer) => ui.Sprite(GirlLayers.FaceSprite(girl, layer));
        Sprite[] Looks(GirlLook girl) =>
        [
            Layer(girl, "iris"), Layer(girl, "eye-whites"), Layer(girl, "body"), Layer(girl, "brows"), Layer(girl, "lips"),
            Layer(girl, "nose"), ui.Sprite(SpaItems.Robe), Layer(girl, "lids-closed"), Layer(girl, "hair-front"),
        ];
        panel.characterOne = Looks(GirlLook.Sophia);
        panel.characterTwo = Looks(GirlLook.Emma);
        panel.characterThree = Looks(GirlLook.Olivia);

        var order = 1;
        SceneObject Part(SceneObject parent, string name, Sprite sprite, string? ownLayer = null)
        {
            var part = parent.CreateChild(name);
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = order++;
            if (ownLayer is not null)
                part.AddComponent<ChosenGirlSprite>().sprites = [.. GirlLook.All.Select(g => Layer(g, ownLayer))];
            return part;
        }

        var sophia = panel.characterOne;
        Part(face, "hairBack", Layer(GirlLook.Sophia, "hair-back"), "hair-back");
        // The second girl's figure is the one the panel is drawn with: her start step leaves it as it is.
        panel.character = Part(face, "character", panel.characterTwo[2]);
        panel.cloth = Part(face, "cloth", sophia[6]);
        panel.eyeBehind = Part(face, "eyeBehind", sophia[1], "eye-whites");
        panel.eyeFront = Part(face, "eyeFront", sophia[0]);
        panel.eyeLash = Part(face, "eyeLash", Layer(GirlLook.Sophia, "lashes"), "lashes");
        // She blinks now and then, as everywhere; under the steam her eyes stay closed with her own lids.
        panel.eyeBlink = Part(face, "eyeBlink", sophia[7]);
        panel.eyeBlink.SetActive(false);
        face.AddComponent<Blinking>().lids = panel.eyeBlink;
        panel.eyesCLose = Part(face, "eyesCLose", sophia[7]);
        panel.eyesCLose.SetActive(false);
        panel.eyeBrows = Part(face, "eyeBrows", sophia[3]);
        Part(face, "nose", sophia[5], "nose");
        panel.lips = Part(face, "lips", sophia[4]);
        panel.hair = Part(face, "hair", sophia[8]);
        panel.eyeShades = Part(face, "eyeShades", ui.Sprite(SpaItems.Headband));
        return face;
    }

    /// <summary>
    /// She smiles and giggles as each tool leaves her (a cucumber slice as it is laid on) and cheers when
    /// the finish buttons show. Her breath and her cheer lift only her robe: the treatments on her face stay
    /// exactly where the tools find them.
    /// </summary>
    static void Life(UiPieces ui, FaceSpa panel, SceneObject face)
    {
        const float BoardUnit = Artboard.FaceWidth / Sprite.DefaultPixelsPerUnit / 600f;
        var girl = GirlLife.Give(face, panel.lips!, panel.eyeFront!, BoardUnit);
        GirlLife.Wears(girl.smiling!, ui.Sprite, GirlSmiles.Face, g => GirlLayers.FaceSprite(g, "lips"));
        GirlLife.Breath(girl, feet: 0f, depth: 0f, rise: 0.015f, panel.cloth!);
        girl.hop = 0.05f;
        girl.hops = 1;
        var a = panel.applicators;
        girl.tools = [a[0], a[1], a[2], a[3], a[4], .. a[5].Children.Where(c => c.Name.StartsWith("CucumberSlice", StringComparison.Ordinal)), a[6]];
        girl.finish = panel.nextButton;
    }

    static void Treatments(UiPieces ui, FaceSpa panel, SceneObject face)
    {
        var layer = Layer(face, "Treatments", SpaDepth.FaceLayers);

        panel.rightEyebrow = Brow(ui, layer, "RightEyebrow", 238f);
        panel.leftEyebrow = Brow(ui, layer, "LeftEyebrow", 362f);

        panel.pimples = layer.CreateChild("Pimples");
        (float X, float Y)[] spots = [(205, 332), (232, 372), (392, 325), (372, 372), (300, 402)];
        for (var n = 1; n <= spots.Length; n++)
        {
            var pimple = Picture(ui, panel.pimples, n.ToString(), SpaItems.Pimple, OnFace(spots[n - 1].X, spots[n - 1].Y));
            Collider(pimple, new Vector2(0.26f, 0.26f), armed: false);
            Picture(ui, pimple, "Mark", SpaItems.NailShine, Vector3.Zero, new Vector2(0.4f, 0.4f)).SetActive(false);
        }

        var frothSize = new Vector2(3.3f, 2.9f);
        panel.froth = Picture(ui, layer, "Froth", SpaItems.Froth, OnFace(300, 285), frothSize, alpha: 0f);
        Tiles(panel.froth, _ => "FrothCollider", Vector2.Zero, frothSize, columns: 3, rows: 1);

        // The masks' spots tile the face the mask is drawn over: four quarters of aloe, three strips of mud.
        panel.aloeVera = Mask(ui, layer, "AloeVera", SpaItems.AloeVera, columns: 2, rows: 2);
        panel.mudMask = Mask(ui, layer, "MudMask", SpaItems.MudMask, columns: 3, rows: 1);

        var eyes = layer.CreateChild("EyeSpots");
        panel.eyeOne = EyeSpot(ui, eyes, "Eye1", OnFace(238, 268));
        panel.eyeTwo = EyeSpot(ui, eyes, "Eye2", OnFace(362, 268));
    }

    /// <summary>Five stray hairs above a brow, each pulled out with a twist when plucked.</summary>
    static SceneObject Brow(UiPieces ui, SceneObject layer, string name, float browX)
    {
        var brow = layer.CreateChild(name);
        for (var n = 1; n <= 5; n++)
        {
            // The hairs are 15 apart and centred on the brow, with the odd ones 6 higher. For a
            // brow at 238 they stand at x 208, 223, 238, 253 and 268, at heights 190, 196, 190,
            // 196 and 190.
            var at = OnFace(browX - 30f + 15f * (n - 1), 196f - (n % 2) * 6f);
            var hair = Picture(ui, brow, "Extra" + n, SpaItems.StrayHair, at);
            Collider(hair, new Vector2(0.12f, 0.22f), armed: false);
            Spin(hair, 200f, 0.5f);
            // The flight lasts as long as the spin, so both end together. The sideways distance
            // grows with n, from 0.6 for the first hair to 1.0 for the fifth, which fans them out.
            Move(hair, at, at + new Vector3(0.5f + 0.1f * n, 2.4f, 0f), 0.5f, Engine.Animation.Easing.EaseIn);
        }
        return brow;
    }

    /// <summary>Where a mask's picture draws on the face, in the face's own units: brow to chin, ear to ear.</summary>
    static readonly (Vector2 Centre, Vector2 Size) MaskArea = (new Vector2(0f, 0.154f), new Vector2(2.89f, 2.92f));

    /// <summary>A mask layer over the face, see-through at first, with the spots its brush spreads it on.</summary>
    static SceneObject Mask(UiPieces ui, SceneObject layer, string name, string sprite, int columns, int rows)
    {
        var mask = Picture(ui, layer, name, sprite, Vector3.Zero, alpha: 0f);
        Tiles(mask, n => "mask" + n, MaskArea.Centre, MaskArea.Size, columns, rows, armed: false);
        return mask;
    }

    /// <summary>Where a cucumber slice goes on an eye; the slice shows once one is laid there.</summary>
    static SceneObject EyeSpot(UiPieces ui, SceneObject eyes, string name, Vector3 at)
    {
        var eye = Picture(ui, eyes, name, SpaItems.Cucumber, at, new Vector2(0.95f, 0.95f));
        // Just the image is switched off. The object stays active, so its collider can still meet
        // a slice while nothing is drawn.
        eye.GetComponent<Image>()!.Enabled = false;
        Collider(eye, new Vector2(0.6f, 0.5f));
        return eye;
    }

    static void Props(UiPieces ui, FaceSpa panel, SceneObject root)
    {
        var props = Layer(root, "Props", SpaDepth.Props);
        // The basin set stands clear of the banner strip along the screen's foot.
        panel.table = Picture(ui, props, "table", SpaItems.Table, new Vector3(-4.75f, -2.45f, 0f));
        panel.basin = Picture(ui, props, "basin", SpaItems.Basin, new Vector3(-4.85f, -1.5f, 0f));
        panel.wash = Picture(ui, props, "wash", SpaItems.Wash, new Vector3(-4.85f, -1.5f, 0f));
        foreach (var piece in new[] { panel.table, panel.basin, panel.wash }) piece.SetActive(false);

        var towel = Picture(ui, props, "Towel", SpaItems.Towel, new Vector3(5.45f, 2.85f, 0f));
        towel.GetComponent<Image>()!.RaycastTarget = true;
        var arrive = Entrance(towel, new Vector3(8f, 2.85f, 0f), 0.8f);
        arrive.Enabled = true;
        arrive.onFinished.Add(panel, nameof(FaceSpa.OnFinishTowelFirstTween), towel);
        Scale(towel, new Vector3(0.6f, 0.6f, 1f), Vector3.One, 0.8f).Enabled = true;
        // Tapped, the towel is laid over her shoulders.
        Move(towel, new Vector3(5.45f, 2.85f, 0f), new Vector3(-1.3f, -2.6f, 0f), 0.7f);
        Scale(towel, Vector3.One, new Vector3(2.6f, 1.1f, 1f), 0.7f);
        ClickRelay(towel, panel, nameof(FaceSpa.OnTapTowel), towel);
        towel.AddComponent<Pressable>();
    }

    /// <summary>The tools the player takes up, in the order they come: soap, shower, plucker, pimple remover, aloe vera, cucumbers, mud.</summary>
    static SceneObject[] Tools(UiPieces ui, FaceSpa panel, SceneObject root)
    {
        var tools = Layer(root, "Tools", SpaDepth.Tools);
        Vector3 Rest(float y) => new(ToolsX, y, 0f);
        Vector3 Away(float y) => new(OffScreenX, y, 0f);

        var soap = Tool(ui, tools, "SoapTool", SpaItems.Soap, Rest(0.4f), Vector2.Zero);
        TriggerOnTool<FSSoapTrigger>(soap, Vector2.Zero, new Vector2(0.7f, 0.45f));

        var showerWork = new Vector2(-0.35f, -0.75f);
        var shower = Tool(ui, tools, "ShowerTool", SpaItems.Shower, Rest(0.9f), showerWork);
        var water = Picture(ui, shower, "Water", SpaItems.Water, new Vector3(-0.3f, -1.05f, 0f));
        water.SetActive(false);
        TriggerOnTool<FSShowerTrigger>(shower, showerWork, new Vector2(0.7f, 0.5f)).defaultShower = ui.Sprite(SpaItems.Shower);
        Entrance(shower, Away(0.9f));
        PressRelay(shower, panel, nameof(FaceSpa.OnShowerPointerDown), nameof(FaceSpa.OnShowerPointerUp), water);
        panel.showerSprite = ui.Sprite(SpaItems.ShowerOn);
        panel.defaultSprite = ui.Sprite(SpaItems.Shower);

        var pluckerWork = new Vector2(0f, -0.52f);
        var plucker = Tool(ui, tools, "PluckerTool", SpaItems.Plucker, Rest(1.0f), pluckerWork);
        TriggerChild<FSPluckerTrigger>(plucker, "PluckerTip", pluckerWork, new Vector2(0.12f, 0.12f));
        Entrance(plucker, Away(1.0f));
        PressRelay(plucker, panel, nameof(FaceSpa.OnPluckerPointerDown), nameof(FaceSpa.OnPluckerPointerUp));
        panel.pressedNailCutter = ui.Sprite(SpaItems.PluckerPressed);
        panel.unPressedNailCutter = ui.Sprite(SpaItems.Plucker);

        var removerWork = new Vector2(0f, -0.6f);
        var remover = Tool(ui, tools, "PimpleRemoverTool", SpaItems.PimpleRemover, Rest(0.2f), removerWork);
        TriggerChild<FSPimpleRemoverTrigger>(remover, "RemoverTip", removerWork, new Vector2(0.16f, 0.16f));
        Entrance(remover, Away(0.2f));

        var aloeWork = new Vector2(0f, 0.6f);
        var aloe = Tool(ui, tools, "AloeVeraTool", SpaItems.AloeBrush, Rest(-0.2f), aloeWork);
        TriggerChild<FSAloeVeraTrigger>(aloe, "AloeVeraTip", aloeWork, new Vector2(0.35f, 0.3f));
        Entrance(aloe, Away(-0.2f));

        var plate = tools.CreateChild("CucumberTool");
        plate.Transform.LocalPosition = Rest(-1.3f);
        for (var n = 1; n <= 2; n++)
        {
            var slice = Tool(ui, plate, "CucumberSlice" + n, SpaItems.Cucumber, new Vector3(-0.45f + 0.9f * (n - 1), 0.25f, 0f), Vector2.Zero);
            TriggerChild<FSCocumberTrigger>(slice, "SliceTrigger", Vector2.Zero, new Vector2(0.25f, 0.25f));
        }
        Entrance(plate, Away(-1.3f));

        var mud = Tool(ui, tools, "MudMaskTool", SpaItems.MudBrush, Rest(-0.2f), aloeWork);
        TriggerChild<FSMudMaskTrigger>(mud, "MudMaskTip", aloeWork, new Vector2(0.35f, 0.3f));
        Entrance(mud, Away(-0.2f));

        return [soap, shower, plucker, remover, aloe, plate, mud];
    }

    /// <summary>The steamer: in from the right, steaming on her face for a while, then away again.</summary>
    static SceneObject Steamer(UiPieces ui, FaceSpa panel, SceneObject root)
    {
        var layer = Layer(root, "SteamerLayer", SpaDepth.Tools);
        var rest = new Vector3(3.3f, 0.7f, 0f);
        var steamer = Picture(ui, layer, "SteamerTool", SpaItems.Steamer, rest);
        var steam = Picture(ui, steamer, "Steam", SpaItems.Steam, new Vector3(-2.0f, 0.3f, 0f));
        UiPieces.Pulse(steam, by: 1.08f, seconds: 0.6f);
        steam.SetActive(false);
        var arrive = Entrance(steamer, new Vector3(OffScreenX + 0.4f, 0.7f, 0f), 1.5f);
        arrive.onFinished.Add(panel, nameof(FaceSpa.OnFinishSteamerTween), root.FindChild("Props")!.FindChild("Towel")!);
        Move(steamer, rest, rest + new Vector3(-0.15f, 0.06f, 0f), 0.7f, Engine.Animation.Easing.EaseInOut, Engine.Animation.TweenStyle.PingPong);
        Move(steamer, rest, new Vector3(OffScreenX + 0.4f, 0.7f, 0f), 1.2f, Engine.Animation.Easing.EaseIn);
        return steamer;
    }

    /// <summary>
    /// The chain of the treatment, one step a tool after the soap, in the order of <see cref="FaceSpaChain"/>:
    /// the tool each step brings in and the spots on her face it switches off and on.
    /// </summary>
    static SpaStep[] Chain(FaceSpa panel)
    {
        if (panel.applicators is not [_, var shower, var plucker, var remover, var aloe, var cucumbers, var mud, var steamer])
            throw new InvalidOperationException("The face spa's chain needs its eight tools.");
        var hairs = Enumerable.Range(1, 5).SelectMany(n => new[] { ColliderOf(panel.rightEyebrow!, "Extra" + n), ColliderOf(panel.leftEyebrow!, "Extra" + n) });
        var pimples = CollidersOf(panel.pimples!, "", 5);
        var aloeSpots = CollidersOf(panel.aloeVera!, "mask", 4);
        return
        [
            new SpaStep { tool = shower, shows = [panel.basin!, panel.wash!, panel.table!], needsEntrance = true },
            new SpaStep { tool = plucker, disarms = [.. panel.froth!.Children.Take(3).Select(c => c.GetComponent<BoxCollider>()!)], arms = [.. hairs] },
            new SpaStep { tool = remover, arms = pimples },
            new SpaStep { tool = aloe, disarms = pimples, arms = aloeSpots },
            new SpaStep { tool = cucumbers },
            new SpaStep { tool = mud, disarms = aloeSpots, arms = CollidersOf(panel.mudMask!, "mask", 3) },
            new SpaStep { tool = steamer },
        ];
    }

    /// <summary>The colliders of a holder's children named by a prefix and a number from 1.</summary>
    static BoxCollider[] CollidersOf(SceneObject holder, string prefix, int count) =>
        [.. Enumerable.Range(1, count).Select(n => ColliderOf(holder, prefix + n))];

    static BoxCollider ColliderOf(SceneObject holder, string name) =>
        holder.FindChild(name)?.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{holder.Path}' has no spot '{name}'.");

    /// <summary>
    /// The sparkles hang directly on the root, so their positions are panel coordinates; the
    /// buttons go on the Finish layer and start hidden.
    /// </summary>
    static void Finish(UiPieces ui, FaceSpa panel, SceneObject root)
    {
        var layer = Layer(root, "Finish", SpaDepth.Finish);
        panel.particleOne = Sparkles(ui, root, "particleOne", FaceAt + new Vector3(0f, 0.5f, 0f), UiKit.Sparkle, Colours.Sun, SpaDepth.Finish);
        panel.particleTwo = Sparkles(ui, root, "particleTwo", Screen.At(1080, 560), UiKit.Heart, Colours.Raspberry, SpaDepth.Finish);
        panel.nextButton = ui.Button(layer, panel, nameof(FaceSpa.OnTapNextButton), Screen.At(900, 620), icon: "home", shape: ButtonShape.Round,
            colour: FrontEndArt.Violet);
        panel.nextSceneButton = ui.Button(layer, panel, nameof(FaceSpa.OnNextSceneButton), Screen.At(1110, 620), "Hands", "next",
            colour: FrontEndArt.Leaf);
        panel.nextButton.SetActive(false);
        panel.nextSceneButton.SetActive(false);
    }
}
