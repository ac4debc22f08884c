using System.Numerics;
using System.Text.RegularExpressions;
using SparkleSalon.Engine.Copying;
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// Text with links written <c>[shown text](name)</c>: the links are drawn in <see cref="LinkColor"/>,
/// and clicking one calls <see cref="onLinkClick"/> with the link's name. A click between links does
/// nothing.
/// </summary>
public sealed partial class RichTextLabel : TextLabel, IPointerClickHandler
{
    /// <summary>Called with the clicked link's name.</summary>
    public BindingList onLinkClick = [];

    [DesignerField] Color linkColor = Color.FromHex("#8A5CF5");
    [DesignerField] bool underlineLinks = true;

    public Color LinkColor { get => linkColor; set => linkColor = value; }

    public bool UnderlineLinks { get => underlineLinks; set => underlineLinks = value; }

    /// <summary>The text as shown, cut into plain and linked stretches.</summary>
    public IReadOnlyList<TextSegment> Segments => Parse(Text);

    public static IReadOnlyList<TextSegment> Parse(string text)
    {
        var segments = new List<TextSegment>();
        var at = 0;
        foreach (Match link in LinkPattern().Matches(text))
        {
            if (link.Index > at) segments.Add(new TextSegment(text[at..link.Index], null));
            segments.Add(new TextSegment(link.Groups["shown"].Value, link.Groups["name"].Value));
            at = link.Index + link.Length;
        }
        if (at < text.Length) segments.Add(new TextSegment(text[at..], null));
        return segments;
    }

    /// <summary>The link under a world point, or nothing.</summary>
    public string? LinkAt(Vector2 world, ITextMeasurer measurer)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        var pixels = Size * Sprite.DefaultPixelsPerUnit;
        var x = (local.X + Size.X / 2f) * Sprite.DefaultPixelsPerUnit;
        var y = (Size.Y / 2f - local.Y) * Sprite.DefaultPixelsPerUnit;
        return Layout(measurer, pixels).LinkAt(x, y);
    }

    public TextLayout Layout(ITextMeasurer measurer, Vector2 boxPixels) =>
        TextLayout.Build(Segments, FontSize, Bold, boxPixels.X, boxPixels.Y, Alignment, measurer);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.WorldPosition, World.TextMeasurer) is { } name) onLinkClick.Invoke(name);
    }

    [GeneratedRegex(@"\[(?<shown>[^\[\]]+)\]\((?<name>[^()\s]+)\)")]
    private static partial Regex LinkPattern();
}
