namespace SparkleSalon.Game.Shell;

/// <summary>A designer-filled list of no-argument callbacks.</summary>
public sealed class CustomEvents : BindingList;
