using System.Text;

namespace SparkleSalon.Engine.Drawing;

/// <summary>
/// Lays text out in a box: words wrap greedily at the box's width, '\n' breaks a line, each line is
/// aligned in the box and the block is centred vertically. The host draws the runs where they are laid
/// out, so what the player sees and what the pointer hits agree.
/// </summary>
public sealed class TextLayout
{
    TextLayout(IReadOnlyList<TextRun> runs, float height)
    {
        Runs = runs;
        Height = height;
    }

    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The height of the block of lines, in pixels.</summary>
    public float Height { get; }

    public static TextLayout Build(
        IReadOnlyList<TextSegment> segments, float fontSize, bool bold, float boxWidth, float boxHeight,
        TextAlignment alignment, ITextMeasurer measurer)
    {
        var lineHeight = measurer.LineHeight(fontSize);
        var lines = new List<List<(string Text, string? Link, float Width)>> { new() };
        var lineWidth = 0f;
        float space = measurer.Width(" ", fontSize, bold);

        foreach (var (word, link, breakBefore, spaceBefore) in Words(segments))
        {
            if (breakBefore)
            {
                lines.Add([]);
                lineWidth = 0f;
                if (word.Length == 0) continue;
            }
            var width = measurer.Width(word, fontSize, bold);
            var line = lines[^1];
            var gap = line.Count > 0 && spaceBefore ? space : 0f;
            if (line.Count > 0 && lineWidth + gap + width > boxWidth)
            {
                lines.Add([]);
                line = lines[^1];
                lineWidth = 0f;
                gap = 0f;
            }
            if (gap > 0) line.Add((" ", line[^1].Link == link ? link : null, gap));
            line.Add((word, link, width));
            lineWidth += gap + width;
        }

        var blockHeight = lines.Count * lineHeight;
        var top = (boxHeight - blockHeight) / 2f;
        var runs = new List<TextRun>();
        for (var i = 0; i < lines.Count; i++)
        {
            var total = lines[i].Sum(w => w.Width);
            var x = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => boxWidth - total,
                _ => (boxWidth - total) / 2f,
            };
            foreach (var run in Merge(lines[i]))
            {
                runs.Add(new TextRun(run.Text, x, top + i * lineHeight, run.Width, lineHeight, run.Link));
                x += run.Width;
            }
        }
        return new TextLayout(runs, blockHeight);
    }

    /// <summary>The link under a point given in pixels from the top left of the box, or nothing.</summary>
    public string? LinkAt(float x, float y)
    {
        foreach (var run in Runs)
            if (run.Link is not null && run.Contains(x, y)) return run.Link;
        return null;
    }

    // Splits into words, noting the link of each, whether a forced line break comes before it and whether
    // white space separates it from the word before (a full stop right after a link keeps to it).
    static IEnumerable<(string Word, string? Link, bool BreakBefore, bool SpaceBefore)> Words(IReadOnlyList<TextSegment> segments)
    {
        var pendingBreak = false;
        var pendingSpace = false;
        foreach (var segment in segments)
        {
            var text = segment.Text;
            var at = 0;
            while (at < text.Length)
            {
                var ch = text[at];
                if (ch == '\n')
                {
                    pendingBreak = true;
                    pendingSpace = false;
                    at++;
                    continue;
                }
                if (char.IsWhiteSpace(ch))
                {
                    pendingSpace = true;
                    at++;
                    continue;
                }
                var end = at;
                while (end < text.Length && !char.IsWhiteSpace(text[end])) end++;
                yield return (text[at..end], segment.Link, pendingBreak, pendingSpace);
                pendingBreak = pendingSpace = false;
                at = end;
            }
        }
        if (pendingBreak) yield return ("", null, true, false);
    }

    // Joins neighbouring words of the same link into one run.
    static IEnumerable<(string Text, string? Link, float Width)> Merge(List<(string Text, string? Link, float Width)> words)
    {
        var text = new StringBuilder();
        string? link = null;
        var width = 0f;
        var any = false;
        foreach (var word in words)
        {
            if (any && word.Link != link)
            {
                yield return (text.ToString(), link, width);
                text.Clear();
                width = 0f;
            }
            text.Append(word.Text);
            link = word.Link;
            width += word.Width;
            any = true;
        }
        if (any) yield return (text.ToString(), link, width);
    }
}
