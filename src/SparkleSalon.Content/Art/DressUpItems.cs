using System.Numerics;

namespace SparkleSalon.Content.Art;

/// <summary>
/// The dress-up panel's own views of the girl and the wardrobe: the whole right arm as one layer, the hands
/// pivoting at the wrist so they can sway, and grid icons cut out of the full-figure boards.
/// </summary>
public static class DressUpItems
{
    /// <summary>The wrists on the girl's board, where the hands turn.</summary>
    public static readonly (float X, float Y) LeftWrist = (145, 770), RightWrist = (455, 770);

    static readonly ViewBox DressIconBox = new(90, 440, 420, 700);

    /// <summary>Each pair of shoes' own outline, all as wide so the pairs show at one scale; boots stand taller.</summary>
    static readonly ViewBox[] ShoeIconBoxes =
    [
        new(190, 1085, 220, 110), new(190, 1085, 220, 100), new(190, 984, 220, 212),
        new(190, 1090, 220, 104), new(190, 1094, 220, 106), new(190, 1032, 220, 168),
    ];

    /// <summary>Each bag's own outline, handle and strap included.</summary>
    static readonly ViewBox[] BagIconBoxes =
    [
        new(380, 840, 160, 190), new(380, 840, 160, 190), new(380, 775, 160, 203),
        new(380, 840, 160, 190), new(380, 844, 160, 216), new(380, 840, 160, 190),
    ];

    public static string RightArm(GirlLook girl) => $"girl{girl.Number}-dressup-right-arm";

    public static string Hand(GirlLook girl, string side) => $"girl{girl.Number}-dressup-{side}-hand";

    public static string DressIcon(int number) => $"dressup-dress-icon-{number}";

    public static string ShoeIcon(int number) => $"dressup-shoes-icon-{number}";

    public static string BagIcon(int number) => $"dressup-bag-icon-{number}";

    /// <summary>A point of the girl's board as an offset from the board's centre, in world units at scale 1.</summary>
    public static Vector3 FromCentre((float X, float Y) board) =>
        new((board.X - Artboard.Girl.Width / 2) * Scale / 100f, (Artboard.Girl.Height / 2 - board.Y) * Scale / 100f, 0f);

    static float Scale => Artboard.GirlWidth / Artboard.Girl.Width;

    /// <summary>Adds the panel's views; the girls' layers and the wardrobe must be in the catalogue first.</summary>
    public static void AddTo(SpriteCatalogue catalogue)
    {
        foreach (var girl in GirlLook.All)
        {
            catalogue.Add(new SpriteEntry(RightArm(girl), "girl/right-arm.svg", Artboard.Girl, Artboard.GirlWidth, Artboard.GirlHeight, girl.Colours()));
            catalogue.Add(AtWrist(catalogue.Entry(GirlLayers.Sprite(girl, "left-hand")), Hand(girl, "left"), LeftWrist));
            catalogue.Add(AtWrist(catalogue.Entry(GirlLayers.Sprite(girl, "right-hand")), Hand(girl, "right"), RightWrist));
        }
        for (var n = 1; n <= WardrobeItems.Dresses; n++)
            catalogue.Add(View(catalogue, WardrobeItems.Item("dress", n), DressIcon(n), DressIconBox));
        for (var n = 1; n <= WardrobeItems.Accessories; n++)
        {
            catalogue.Add(View(catalogue, WardrobeItems.Item("shoes", n), ShoeIcon(n), ShoeIconBoxes[n - 1]));
            catalogue.Add(View(catalogue, WardrobeItems.Item("bag", n), BagIcon(n), BagIconBoxes[n - 1]));
        }
    }

    static SpriteEntry AtWrist(SpriteEntry hand, string name, (float X, float Y) wrist) =>
        hand with { Name = name, SpriteName = null, Pivot = new Vector2(wrist.X / Artboard.Girl.Width, 1f - wrist.Y / Artboard.Girl.Height) };

    static SpriteEntry View(SpriteCatalogue catalogue, string drawing, string name, ViewBox box) =>
        catalogue.Entry(drawing) with { Name = name, ViewBox = box, Width = box.Width * 0.5f, Height = box.Height * 0.5f, SpriteName = null };
}
