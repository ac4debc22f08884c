using SparkleSalon.Content.Art;

namespace SparkleSalon.Tests.Content;

public class ShoppingItemsTests
{
    static readonly SpriteCatalogue Catalogue = Build();

    /// <summary>Art that runs on past its picture on purpose: the shop's backdrops and the belt's ridges, which slide under its ends.</summary>
    static readonly HashSet<string> RunToTheEdge = [ShoppingItems.Floor, ShoppingItems.Counter, ShoppingItems.Roller];

    static SpriteCatalogue Build()
    {
        var catalogue = new SpriteCatalogue();
        ShoppingItems.AddTo(catalogue);
        return catalogue;
    }

    public static TheoryData<string> Framed() => [.. Build().Entries.Select(e => e.Name).Where(n => !RunToTheEdge.Contains(n))];

    [Theory]
    [MemberData(nameof(Framed))]
    public void No_shop_picture_is_cut_by_its_edge(string name) =>
        Assert.Equal(SpriteEdges.None, SpriteCrop.Touched(Catalogue.Entry(name)));
}
