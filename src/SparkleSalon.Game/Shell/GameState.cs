namespace SparkleSalon.Game.Shell;

/// <summary>The panels of the game scene; the menu stack shows one panel per state.</summary>
public enum GameState
{
    StartGameScene = 0,
    LoadingScene = 1,
    CharacterSelectionScene = 2,
    LevelSelectionScene = 3,
    MakeUpScene = 4,
    DressUpScene = 5,
    ShopingArea = 6,
    cashCounter = 7,
    PhotoShoot = 8,
    HandSpa = 9,
    HandNailPolish = 10,
    FaceSpa = 11,
}
