using System.Text.RegularExpressions;
using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;

namespace SparkleSalon.Tests.Content;

/// <summary>
/// Every sprite of the catalogue is drawn whole: its art stops short of its crop instead of being sliced off
/// there, unless the picture is meant to run on past that edge.
/// </summary>
public class CatalogueCropTests
{
    static readonly SpriteCatalogue Catalogue = FrontEndArt.AddTo(SalonCatalogue.Build());

    const SpriteEdges All = SpriteEdges.Left | SpriteEdges.Top | SpriteEdges.Right | SpriteEdges.Bottom;

    /// <summary>The pictures that run on past their crop, and the edges they run past.</summary>
    static readonly (Regex Names, SpriteEdges Edges)[] MeantToRunOn =
    [
        // Backdrops, the dimmer and the ribbons fill their whole frame.
        (new(@"^(ad-banner|dressup-room|frontend-(entrance|hall|dawn)|makeup-room|nail-background|photo-studio|photo-cover-\d|shop-floor|shop-till|spa-backdrop-(face|hand)|ui-dim|ui-title-\d)$"), All),
        // The counter and the belt's roller span the screen from side to side; the counter stands on its foot.
        (new("^shop-counter$"), SpriteEdges.Left | SpriteEdges.Right | SpriteEdges.Bottom),
        (new("^shop-roller$"), SpriteEdges.Left | SpriteEdges.Right),
        // Bars are stretched to their length.
        (new(@"^(photo-flash|ui-progress-(back|fill))$"), SpriteEdges.Top | SpriteEdges.Bottom),
        // The girl's bust, her back hair, the dress under it and the robe go on below the screen's foot.
        (new(@"^(girl\d-(closeup|face)-(body|hair(-[a-z0-9]+)?-back)|makeover-face-dress-\d+|spa-robe)$"), SpriteEdges.Bottom),
    ];

    [Fact]
    public void No_sprite_is_sliced_off_by_its_crop()
    {
        var cut = Catalogue.Entries.AsParallel()
            .Select(e => (e.Name, Edges: SpriteCrop.Touched(e) & ~Meant(e.Name)))
            .Where(c => c.Edges != SpriteEdges.None)
            .OrderBy(c => c.Name, StringComparer.Ordinal).ToList();
        Assert.True(cut.Count == 0, "cut by their crop: " + string.Join(", ", cut.Select(c => $"{c.Name} ({c.Edges})")));
    }

    static SpriteEdges Meant(string name) =>
        MeantToRunOn.Where(m => m.Names.IsMatch(name)).Aggregate(SpriteEdges.None, (edges, m) => edges | m.Edges);
}
