namespace SparkleSalon.Game.Shopping;

/// <summary>
/// One of the five shop categories: where its two entries sit on the shopping list and how many of its
/// pictures can be drawn. The shop and the cash counter share this table.
/// </summary>
public sealed record ShoppingCategory(string Name, int Position, int Range)
{
    public static readonly ShoppingCategory Shoe = new("shoe", 0, 4);
    public static readonly ShoppingCategory MakeUp = new("makeUp", 1, 5);
    public static readonly ShoppingCategory Dress = new("dress", 2, 4);
    public static readonly ShoppingCategory Bag = new("bag", 3, 3);
    public static readonly ShoppingCategory Gift = new("gift", 4, 4);

    /// <summary>In list order.</summary>
    public static readonly IReadOnlyList<ShoppingCategory> All = [Shoe, MakeUp, Dress, Bag, Gift];

    /// <summary>The first of the category's two list positions.</summary>
    public int FirstPosition => Position * 2;

    /// <summary>The category of a list position (0 to 9).</summary>
    public static ShoppingCategory AtListPosition(int position) => All[position / 2];
}
