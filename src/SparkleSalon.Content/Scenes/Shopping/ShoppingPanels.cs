using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.Shopping;

/// <summary>The two shopping panels: the shop floor and the check-out counter that follows it.</summary>
public static class ShoppingPanels
{
    /// <summary>The panel templates of <see cref="GameState.ShopingArea"/> and <see cref="GameState.cashCounter"/>, inactive, for the menu manager's list.</summary>
    public static BaseMenu[] Build(UiPieces ui) => [ShopFloor.Build(ui), CheckOut.Build(ui)];
}
