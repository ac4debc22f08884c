namespace SparkleSalon.Tests.Nails;

/// <summary>A panel with nothing on it, for the states nail art leads to and comes from.</summary>
sealed class StandInPanel : BaseMenu;
