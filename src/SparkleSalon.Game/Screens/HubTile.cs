namespace SparkleSalon.Game.Screens;

/// <summary>The hub's five tiles, in the order the player reaches them.</summary>
public enum HubTile
{
    FaceSpa,
    HandSpa,
    MakeUp,
    DressUp,
    PhotoShoot,
}
