using System.Globalization;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Desktop.Automation;

/// <summary>
/// Finds objects as a script names them: parts joined by '&gt;', each searching the descendants of the
/// previous part's matches. A part is an object name, <c>@Method</c> (the object whose pointer binding —
/// click, press or release — calls that method) or <c>#Type</c> (an object carrying a component of that
/// type), and may end in <c>[N]</c> for the N-th active match (from 1). Matches count from the top of the
/// drawing down, so a part without <c>[N]</c> means the topmost active match.
/// </summary>
public sealed class Selector : IEquatable<Selector>
{
    readonly IReadOnlyList<Part> parts;

    Selector(string text, IReadOnlyList<Part> parts)
    {
        Text = text;
        this.parts = parts;
    }

    public string Text { get; }

    /// <summary>Reads a selector; one with an empty part or a bad index throws <see cref="FormatException"/>.</summary>
    public static Selector Parse(string text)
    {
        var parts = new List<Part>();
        foreach (var raw in text.Split('>', StringSplitOptions.TrimEntries))
        {
            if (raw.Length == 0) throw new FormatException($"the selector '{text}' has an empty part");
            var name = raw;
            int? index = null;
            if (raw.EndsWith(']') && raw.LastIndexOf('[') is var open and > 0)
            {
                if (!int.TryParse(raw[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    throw new FormatException($"'{raw}' in '{text}' needs a number from 1 in its brackets");
                index = n;
                name = raw[..open];
            }
            parts.Add(name[0] switch
            {
                '@' => new Part(PartKind.Method, name[1..], index),
                '#' => new Part(PartKind.Type, name[1..], index),
                _ => new Part(PartKind.Name, name, index),
            });
        }
        return new Selector(text, parts);
    }

    /// <summary>The objects the selector names, topmost first.</summary>
    /// <remarks>
    /// One walk of the tree serves every part (a script asks every frame while it rubs): a part after the
    /// first looks only at objects below a match of the part before it.
    /// </remarks>
    public IReadOnlyList<SceneObject> Matches(World world)
    {
        var all = new List<SceneObject>();
        foreach (var root in world.Roots) InTreeOrder(root, all);

        HashSet<SceneObject>? within = null;
        var matches = new List<(SceneObject Object, int Order, int Tree)>();
        foreach (var part in parts)
        {
            matches.Clear();
            for (var tree = 0; tree < all.Count; tree++)
            {
                var obj = all[tree];
                if (!obj.ActiveInHierarchy || obj.IsDestroyed || !part.Matches(obj)) continue;
                if (within is not null && !IsBelowAny(obj, within)) continue;
                matches.Add((obj, DrawList.OrderOf(obj), tree));
            }
            // Topmost first: the higher draw order, then the later in the tree (drawn over the earlier).
            matches.Sort((a, b) => a.Order != b.Order ? b.Order.CompareTo(a.Order) : b.Tree.CompareTo(a.Tree));
            if (part.Index is { } n)
            {
                var pick = matches.Count >= n ? matches[n - 1] : default;
                matches.Clear();
                if (pick.Object is not null) matches.Add(pick);
            }
            within = [.. matches.Select(m => m.Object)];
        }
        return [.. matches.Select(m => m.Object)];
    }

    static void InTreeOrder(SceneObject obj, List<SceneObject> all)
    {
        all.Add(obj);
        foreach (var child in obj.Children) InTreeOrder(child, all);
    }

    static bool IsBelowAny(SceneObject obj, HashSet<SceneObject> above)
    {
        for (var parent = obj.Parent; parent is not null; parent = parent.Parent)
            if (above.Contains(parent)) return true;
        return false;
    }

    public SceneObject Find(World world) =>
        Matches(world).FirstOrDefault() ?? throw new ScriptFailure($"nothing active matches '{Text}'");

    // A selector is what its text says: two read from the same text find the same objects.
    public bool Equals(Selector? other) => other is not null && other.Text == Text;

    public override bool Equals(object? obj) => Equals(obj as Selector);

    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => Text;

    enum PartKind { Name, Method, Type }

    sealed record Part(PartKind Kind, string Value, int? Index)
    {
        public bool Matches(SceneObject obj) => Kind switch
        {
            PartKind.Name => obj.Name == Value,
            PartKind.Type => obj.Components.Any(c => c.GetType().Name == Value),
            _ => obj.Components.Any(c => PointerBindings.Calls(c, Value)),
        };
    }
}
