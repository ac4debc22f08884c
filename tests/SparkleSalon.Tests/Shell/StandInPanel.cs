namespace SparkleSalon.Tests.Shell;

/// <summary>A panel with nothing on it, for the states a panel under test leads to and comes from.</summary>
sealed class StandInPanel : BaseMenu;
