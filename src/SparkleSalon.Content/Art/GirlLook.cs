namespace SparkleSalon.Content.Art;

/// <summary>One girl's own colours and hair style: what makes Sophia, Emma and Olivia themselves.</summary>
public sealed record GirlLook(int Number, string Name, string Skin, string Hair, string Eyes, string HairStyle)
{
    public static readonly GirlLook Sophia = new(1, "Sophia", "#FFE0CC", "#F2C14E", "#4A9BEA", "sophia");
    public static readonly GirlLook Emma = new(2, "Emma", "#DDAE84", "#8B4A2B", "#45B067", "emma");
    public static readonly GirlLook Olivia = new(3, "Olivia", "#8E5A3C", "#2B2024", "#8A5632", "olivia");

    public static readonly IReadOnlyList<GirlLook> All = [Sophia, Emma, Olivia];

    /// <summary>The hair colours a hair style can be drawn in.</summary>
    public static readonly IReadOnlyList<(string Name, string Colour)> HairColours =
    [
        ("golden blonde", "#F2C14E"), ("chestnut", "#8B4A2B"), ("black", "#2B2024"), ("auburn", "#B5482E"),
        ("strawberry pink", "#F39BB7"), ("lilac", "#B79CF0"), ("platinum", "#EDE6D6"),
    ];

    public Palette SkinPalette => Palette.Shade(Palette.Markers.Skin, Skin);

    public Palette HairPalette(string? colour = null) => Palette.Shade(Palette.Markers.Hair, colour ?? Hair);

    public Palette EyePalette => Palette.Shade(Palette.Markers.Iris, Eyes);

    /// <summary>Everything of the girl recoloured at once: skin, hair (and brows) and eyes.</summary>
    public Palette Colours(string? hair = null) => SkinPalette.And(HairPalette(hair)).And(EyePalette);
}
