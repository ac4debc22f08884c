using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Makeover;

/// <summary>
/// One category of a makeover panel, in the order of its buttons and ticks: the grid its button slides in;
/// what a pick of item <c>i</c> (its index in the category's lists) puts on the girl and starts; the delayed
/// step that ends the pick's effect, dropped at every pick and, with a delay, scheduled again after it; and
/// what a pick leaves in the game record for a later mini-game, if anything.
/// </summary>
public sealed record MakeoverCategory(SceneObject Grid, Action<int> Wear, string Ends, float? EndsAfter = null,
    Action<GameManager, int>? Keep = null);
