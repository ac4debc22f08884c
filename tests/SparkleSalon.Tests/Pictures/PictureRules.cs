using SparkleSalon.Content.Art;
using SparkleSalon.Desktop.Testing;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;

using SparkleSalon.Tests.Content;

namespace SparkleSalon.Tests.Pictures;

/// <summary>
/// What a finished screen never shows, read from the world as it is drawn: text that does not fit its box,
/// something a player presses under the banner strip, cut by the screen's edge, or covered by something
/// drawn above it (other than the covers the game means: a dialog's dim, a closed shutter, a lock), art
/// cut by its crop. Each finding names the rule and the object.
/// </summary>
static class PictureRules
{
    /// <summary>Laid-out lines further than this outside their box, in reference pixels, do not fit.</summary>
    const float Slack = 1f;

    public static IEnumerable<string> Check(World world, ITextMeasurer measurer, SpriteCatalogue catalogue, Dictionary<string, SpriteEdges> crops)
    {
        var mapping = ScreenMapping.For(world);
        var banner = BannerStrip(world, mapping);
        foreach (var finding in TextsThatDoNotFit(world, measurer)) yield return finding;
        foreach (var finding in PressablesOutOfPlace(world, mapping, banner)) yield return finding;
        foreach (var finding in ArtCutByItsCrop(world, mapping, catalogue, crops)) yield return finding;
    }

    /// <summary>
    /// Pictures whose drawing runs into an edge of their crop where that edge shows on the screen: a cut
    /// the player sees. An edge beyond the screen's own (a backdrop, the girl's figure running off the
    /// screen's foot) is no cut. <paramref name="crops"/> keeps each sprite's edges once found.
    /// </summary>
    public static IEnumerable<string> ArtCutByItsCrop(World world, ScreenMapping mapping, SpriteCatalogue catalogue, Dictionary<string, SpriteEdges> crops)
    {
        var (width, height) = (world.Screen.WindowWidth, world.Screen.WindowHeight);
        foreach (var obj in Drawn(world))
        {
            foreach (var sprite in SpritesOf(obj))
            {
                if (catalogue.Find(sprite.TextureKey) is not { } entry) continue;
                if (!crops.TryGetValue(sprite.TextureKey, out var edges)) crops[sprite.TextureKey] = edges = SpriteCrop.Touched(entry);
                if (edges == SpriteEdges.None || mapping.WindowBoundsOf(obj) is not { } b) continue;
                var (left, top, right, bottom) = (b.TopLeft.X, b.TopLeft.Y, b.TopLeft.X + b.Size.X, b.TopLeft.Y + b.Size.Y);
                if (right <= 0 || bottom <= 0 || left >= width || top >= height) continue;
                var seen = (edges.HasFlag(SpriteEdges.Left) && left > 1 ? SpriteEdges.Left : 0)
                           | (edges.HasFlag(SpriteEdges.Right) && right < width - 1 ? SpriteEdges.Right : 0)
                           | (edges.HasFlag(SpriteEdges.Top) && top > 1 ? SpriteEdges.Top : 0)
                           | (edges.HasFlag(SpriteEdges.Bottom) && bottom < height - 1 ? SpriteEdges.Bottom : 0);
                if (seen != SpriteEdges.None) yield return $"art cut by its crop: '{obj.Path}' ({sprite.TextureKey}) at its {seen} edge";
            }
        }
    }

    static IEnumerable<Sprite> SpritesOf(SceneObject obj)
    {
        foreach (var image in obj.GetComponents<Image>())
            if (image is { Enabled: true, Sprite: { } sprite } && image.Color.A > 0.05f) yield return sprite;
        foreach (var renderer in obj.GetComponents<SpriteRenderer>())
            if (renderer is { Enabled: true, Sprite: { } sprite } && renderer.Color.A > 0.05f) yield return sprite;
    }

    public static IEnumerable<string> TextsThatDoNotFit(World world, ITextMeasurer measurer)
    {
        foreach (var obj in Drawn(world))
        {
            if (obj.GetComponent<TextLabel>() is not { Enabled: true } label || label.Text.Length == 0) continue;
            var box = label.Size * Sprite.DefaultPixelsPerUnit;
            var segments = (label as RichTextLabel)?.Segments ?? [new TextSegment(label.Text, null)];
            var layout = TextLayout.Build(segments, label.FontSize, label.Bold, box.X, box.Y, label.Alignment, measurer);
            var lines = layout.Runs.Select(r => r.Y).Distinct().Count();
            if (layout.Height > box.Y + Slack)
                yield return $"text does not fit: '{obj.Path}' needs {lines} lines, {layout.Height:0} px high in a {box.Y:0} px box: \"{label.Text}\"";
            else if (layout.Runs.Any(r => r.X < -Slack || r.X + r.Width > box.X + Slack))
                yield return $"text does not fit: '{obj.Path}' runs past its {box.X:0} px box: \"{label.Text}\"";
        }
    }

    public static IEnumerable<string> PressablesOutOfPlace(World world, ScreenMapping mapping, (float Top, float Bottom)? banner)
    {
        var touchables = new Touchables();
        touchables.Gather(world);
        var events = world.GetSystem<EventSystem>()!;
        var (width, height) = (world.Screen.WindowWidth, world.Screen.WindowHeight);
        foreach (var obj in touchables.Targets.Concat(touchables.Tools).Distinct())
        {
            if (!obj.ActiveInHierarchy || IsAd(obj) || mapping.WindowBoundsOf(obj) is not { } bounds) continue;
            var (left, top) = (bounds.TopLeft.X, bounds.TopLeft.Y);
            var (right, bottom) = (left + bounds.Size.X, top + bounds.Size.Y);
            // Wholly outside is a tool waiting off screen; partly outside is cut by the edge.
            if (right <= 0 || bottom <= 0 || left >= width || top >= height) continue;
            if (left < -Slack || top < -Slack || right > width + Slack || bottom > height + Slack)
            {
                yield return $"pressable cut by the screen's edge: '{obj.Path}' at {left:0},{top:0}–{right:0},{bottom:0}";
                continue;
            }
            if (banner is { } strip && bottom > strip.Top + Slack && top < strip.Bottom)
                yield return $"pressable under the banner: '{obj.Path}' reaches y {bottom:0}, the banner starts at {strip.Top:0}";
            var centre = bounds.TopLeft + bounds.Size / 2f;
            if (events.TopmostAt(world, centre) is { } over && !Reaches(over, obj) && !IsMeantCover(over))
                yield return $"pressable covered: '{obj.Path}' lies under '{over.Path}'";
        }
    }

    /// <summary>
    /// Whether a kept photo holds the banner: most of its bottom rows in the banner's violet. A phone draws
    /// its banner outside the game's picture, so its captures never hold it.
    /// </summary>
    public static bool HoldsBanner(CapturedFrame photo)
    {
        var (violet, near, all) = ((R: 0x8A, G: 0x5C, B: 0xF5), 0, 0);
        var rows = Math.Max(4, photo.Height * 30 / 720);
        for (var y = photo.Height - rows - photo.Height * 8 / 720; y < photo.Height - photo.Height * 8 / 720; y++)
        {
            for (var x = 0; x < photo.Width; x += 4)
            {
                var p = photo.PixelAt(x, y);
                all++;
                if (Math.Abs(p.R - violet.R) + Math.Abs(p.G - violet.G) + Math.Abs(p.B - violet.B) < 60) near++;
            }
        }
        return near > all / 2;
    }

    /// <summary>The banner strip's rows in window pixels while a banner shows; nothing otherwise.</summary>
    public static (float Top, float Bottom)? BannerStrip(World world, ScreenMapping mapping)
    {
        (float Top, float Bottom)? strip = null;
        foreach (var root in world.Persistent.Roots)
        {
            if (root.Name != "HouseBanner" || !root.ActiveInHierarchy) continue;
            foreach (var piece in Below(root))
            {
                if (piece.GetComponent<Image>() is not { Enabled: true } || mapping.WindowBoundsOf(piece) is not { } b) continue;
                var (top, bottom) = (b.TopLeft.Y, b.TopLeft.Y + b.Size.Y);
                strip = strip is { } s ? (Math.Min(s.Top, top), Math.Max(s.Bottom, bottom)) : (top, bottom);
            }
        }
        return strip;
    }

    static bool Reaches(SceneObject hit, SceneObject obj)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == obj) return true;
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o == hit) return true;
        return false;
    }

    static bool IsMeantCover(SceneObject cover)
    {
        for (var o = cover; o is not null; o = o.Parent)
        {
            // A dim, or a dialog standing on a dim beside it: what lies beneath is covered on purpose.
            if (IsDim(o) || (o.Parent?.Children.Any(sibling => sibling != o && sibling.ActiveSelf && IsDim(sibling)) ?? false)) return true;
            if (o.Name.Contains("shutter", StringComparison.OrdinalIgnoreCase) || o.Name.Contains("lock", StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    static bool IsDim(SceneObject obj) => obj.GetComponent<FullScreenBlocker>() is { Enabled: true };

    static bool IsAd(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        return root.Name.StartsWith("House", StringComparison.Ordinal);
    }

    static IEnumerable<SceneObject> Drawn(World world)
    {
        var roots = (world.ActiveScene?.Roots ?? []).Concat(world.Persistent.Roots);
        return roots.Where(r => r.ActiveSelf).SelectMany(Below);
    }

    static IEnumerable<SceneObject> Below(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed) continue;
            foreach (var o in Below(child)) yield return o;
        }
    }
}
