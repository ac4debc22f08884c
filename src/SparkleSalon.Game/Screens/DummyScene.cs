using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Screens;

/// <summary>A placeholder panel: its back key only notes itself.</summary>
public sealed class DummyScene : BaseMenu
{
    public override void OnBackBtnPress() => Log.Info("Back pressed on the dummy panel.", this);
}
