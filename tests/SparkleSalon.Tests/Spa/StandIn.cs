namespace SparkleSalon.Tests.Spa;

/// <summary>An empty panel for a state the spas lead to (the nail art).</summary>
sealed class StandIn : BaseMenu;
