/*
 * Holds the palette as hex strings: single named colours, and lists that sprite builders walk to
 * make one recoloured item per entry. Item numbers start at 1 and take entry n - 1, so reordering
 * a list changes what an existing number looks like, and its length sets how many items exist.
 */
namespace SparkleSalon.Content.Art;

/// <summary>The colour families that recolour one drawing into a set of items (art direction's palette).</summary>
public static class Colours
{
    public const string BlushPink = "#FFD6E8";
    public const string Lilac = "#E6D9FF";
    public const string Mint = "#D4F5E9";
    public const string Cream = "#FFF6E0";
    public const string Raspberry = "#E8407A";
    public const string Violet = "#8A5CF5";
    public const string Teal = "#1FB5A8";
    public const string Sun = "#FFC23D";
    public const string Leaf = "#4CC36B";

    public static readonly IReadOnlyList<string> Lipsticks =
        ["#E8407A", "#FF6F91", "#C2185B", "#FF8A65", "#B5482E", "#9C27B0", "#F48FB1", "#D32F2F"];

    public static readonly IReadOnlyList<string> Blushes =
        ["#FF8FA3", "#FFA8A0", "#F06292", "#FF9E80", "#E57373", "#F8A5C2", "#FFB38A", "#CE93D8"];

    /// <summary>
    /// Shared by the open-eye layer, the closed-eye layer, the applicator and the pan, so one
    /// number means one colour in all four.
    /// </summary>
    public static readonly IReadOnlyList<string> EyeShadows =
        ["#8A5CF5", "#1FB5A8", "#FFC23D", "#E8407A", "#64B5F6", "#81C784", "#BA68C8", "#A1887F"];

    public static readonly IReadOnlyList<string> Eyes =
        ["#4A9BEA", "#45B067", "#8A5632", "#A67C3D", "#8FA3B0", "#8A5CF5", "#D9912B", "#1FB5A8"];

    /// <summary>
    /// Each colour yields a painted nail, a brush and a bottle; the glitters are numbered
    /// separately.
    /// </summary>
    public static readonly IReadOnlyList<string> NailPolishes =
        ["#E8407A", "#8A5CF5", "#1FB5A8", "#FFC23D", "#FF6F91", "#64B5F6", "#D32F2F", "#81C784"];

    public static readonly IReadOnlyList<string> Glitters =
        ["#F48FB1", "#B79CF0", "#4DD0C4", "#FFD54F", "#FF8A65", "#90CAF9", "#EF5350", "#A5D6A7"];
}
