namespace SparkleSalon.Game.Shell;

/// <summary>How the menu manager shows panels: fresh copies of templates, or the scene's own objects.</summary>
public enum Mode
{
    Templates = 0,
    Objects = 1,
}
