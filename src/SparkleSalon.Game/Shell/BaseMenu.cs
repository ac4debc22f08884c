namespace SparkleSalon.Game.Shell;

/// <summary>
/// The base of every panel: the screen of one <see cref="GameState"/>. Its per-frame step turns the back
/// key into <see cref="OnBackBtnPress"/>, which by default goes back one panel but never past the first.
/// </summary>
public abstract class BaseMenu : Component, IBackButtonPress
{
    public GameState state;
    public bool isPopup;

    /// <summary>The game record, menus, sounds and ads of this panel's world.</summary>
    protected GameServices Services => GameServices.Of(World);

    protected override void Update()
    {
        if (World.Input.BackKeyDown) OnBackBtnPress();
    }

    public virtual void OnBackBtnPress()
    {
        var menus = Services.Menus;
        if (menus.navigationStack.Count == 1) return;
        menus.PopMenu();
    }

    public void MenuWillAppear()
    {
    }

    public void MenuDidAppear()
    {
    }

    public void MenuWillDisappear()
    {
    }

    public void MenuDidDisappear()
    {
    }
}
