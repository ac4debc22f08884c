/*
 * Checks how rich text is split into plain and link segments, and how those are wrapped, aligned
 * and hit-tested in a box. GridMeasurer replaces real fonts with fixed sizes, so each expected
 * position can be worked out by hand.
 */
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Drawing;

public class TextLayoutTests
{
    // Ten pixels a character, twenty a line: easy to reason about.
    sealed class GridMeasurer : ITextMeasurer
    {
        public float Width(string text, float fontSize, bool bold) => text.Length * 10f;

        public float LineHeight(float fontSize) => 20f;
    }

    /// <summary>
    /// Each layout gets a box 100 high; the font size of 16 has no effect on GridMeasurer's
    /// answers.
    /// </summary>
    static TextLayout Lay(string rich, float width, TextAlignment alignment = TextAlignment.Left) =>
        TextLayout.Build(RichTextLabel.Parse(rich), 16, false, width, 100, alignment, new GridMeasurer());

    [Fact]
    public void Links_are_parsed_out_of_the_shown_text()
    {
        Assert.Equal(
            [new TextSegment("Read our ", null), new TextSegment("terms", "terms"), new TextSegment(" and ", null), new TextSegment("privacy policy", "privacy")],
            RichTextLabel.Parse("Read our [terms](terms) and [privacy policy](privacy)"));
        // A space between the brackets and the parenthesis means no link, and the text stays
        // whole.
        Assert.Equal([new TextSegment("[not a link] (x y)", null)], RichTextLabel.Parse("[not a link] (x y)"));
    }

    [Fact]
    public void Words_wrap_at_the_box_width_and_the_block_is_centred_vertically()
    {
        // "aaa bbb" takes 70 of the 75, and adding " ccc" would need 110. Two lines are 40 high,
        // so the block starts at (100 - 40) / 2 = 30.
        var layout = Lay("aaa bbb ccc", 75);

        Assert.Equal(["aaa bbb", "ccc"], layout.Runs.GroupBy(r => r.Y).Select(g => string.Concat(g.Select(r => r.Text))));
        Assert.Equal(30f, layout.Runs[0].Y);
        Assert.Equal(40f, layout.Height);
    }

    [Theory]
    [InlineData(15f, "one")]
    [InlineData(85f, "two")]
    [InlineData(45f, null)]
    [InlineData(130f, null)]
    public void The_link_under_a_point_is_the_one_drawn_there(float x, string? expected)
    {
        // "one" spans 0-30, " and " 30-80, "two" 80-110 on the first line (y 40-60).
        var layout = Lay("[one](one) and [two](two)", 500);

        Assert.Equal(expected, layout.LinkAt(x, 50f));
    }

    [Fact]
    public void Centred_and_right_aligned_lines_sit_in_the_box()
    {
        // "abc" is 30 wide, leaving 70 free: half of it goes before a centred line and all of it
        // before a right-aligned one.
        Assert.Equal(35f, Lay("abc", 100, TextAlignment.Center).Runs[0].X);
        Assert.Equal(70f, Lay("abc", 100, TextAlignment.Right).Runs[0].X);
    }
}
