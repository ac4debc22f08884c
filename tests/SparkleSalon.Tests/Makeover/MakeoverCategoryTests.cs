/*
 * Catches a grid wired to another category's layer, tick, flag or record field. Both tests walk
 * the categories in button order and, after each pick, compare the state of all of them, so a
 * stray effect on a later category shows at once. OnlyUpTo checks ticks and flags for both panels,
 * and Upto builds the expected row.
 */
using SparkleSalon.Desktop.Automation;
using SparkleSalon.Engine.Automation;
using SparkleSalon.Game.Makeover;

namespace SparkleSalon.Tests.Makeover;

/// <summary>
/// Every grid reaches its own category: item 2 picked in each category in button order goes on that
/// category's own layer, and ticks and flags that category alone; the flags are read by name, as a script
/// reads them.
/// </summary>
public class MakeoverCategoryTests
{
    /// <summary>
    /// Item 2 is stored as 1, which differs from the 0 of a category not yet picked; item 1 would
    /// look the same as no pick.
    /// </summary>
    const int Item = 2;
    /// <summary>
    /// Indexed by category. Both panels use these names, and the dress-up needs only the first
    /// five.
    /// </summary>
    static readonly string[] Flags = ["isOne", "isTwo", "isThree", "isFour", "isFive", "isSix", "isSeven", "isEight", "isNine"];

    [Fact]
    public void Each_make_up_grid_dresses_ticks_flags_and_keeps_its_own_category_alone()
    {
        using var game = new MakeUpGame();
        var p = game.Panel;
        // Must follow the order of SmallMakeUpPanel.Categories, because k indexes both.
        SceneObject[] layers = [p.eyeFront, p.cheekShade, p.eyeShades, p.lips, p.hair, p.necklace, p.gift, p.earing, p.eyeLash];
        Func<GameManager, int>[] kept =
        [
            r => r.eye, r => r.cheekShades, r => r.eyeShades, r => r.lipstick, r => r.hair,
            r => r.necklace, r => r.gift, r => r.earing, r => r.lashes,
        ];

        for (var k = 0; k < layers.Length; k++)
        {
            game.Pick(k, Item);

            Assert.Equal($"{SmallMakeUpPanel.Categories[k].List}-{Item}", game.SpriteOn(layers[k])?.Name);
            // After k = 2 the record must read 1, 1, 1, 0, 0, 0, 0, 0, 0: earlier picks are kept
            // and later ones untouched.
            Assert.Equal(Upto(k, layers.Length, 1, 0), kept.Select(f => f(game.Record)));
            OnlyUpTo(k, nameof(MakeUpScene), p.tickArray, game.Driver);
        }
    }

    [Fact]
    public void Each_dress_up_grid_dresses_ticks_and_flags_its_own_category_alone()
    {
        using var game = new DressUpGame();
        var p = game.Panel;
        (SceneObject Layer, string List)[] own = [(p.hair, "hair"), (p.dress, "dress"), (p.shoe, "shoe"), (p.bag, "bag"), (p.gift, "gift")];

        for (var k = 0; k < own.Length; k++)
        {
            game.Pick(k, Item);

            Assert.Equal($"{own[k].List}-{Item}", DressUpGame.SpriteOn(own[k].Layer));
            OnlyUpTo(k, nameof(DressUpScene), p.tickArray, game.Driver);
        }
    }

    /// <summary>Categories 0 to <paramref name="k"/> ticked and flagged, the others neither.</summary>
    static void OnlyUpTo(int k, string panel, SceneObject[] ticks, Driver driver)
    {
        Assert.Equal(Upto(k, ticks.Length, true, false), ticks.Select(t => t.ActiveInHierarchy));
        // Writes one line for each category, such as "expect value #MakeUpScene.isTwo true".
        var script = string.Join('\n', Enumerable.Range(0, ticks.Length).Select(j => $"expect value #{panel}.{Flags[j]} {(j <= k ? "true" : "false")}"));
        var runner = new ScriptRunner(driver, new ScriptRunner.Host(true, () => null, null, _ => { }));
        // A null result means that every expectation in the script held.
        Assert.Null(runner.Run(ScriptParser.Parse(script)));
    }

    /// <summary>
    /// Position k itself is included: Upto(1, 4, 1, 0) gives 1, 1, 0, 0.
    /// </summary>
    static IEnumerable<T> Upto<T>(int k, int count, T upTo, T after) => Enumerable.Range(0, count).Select(j => j <= k ? upTo : after);
}
