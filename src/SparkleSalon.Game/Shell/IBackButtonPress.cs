/*
 * Lets a panel answer a back button press through one call.
 */
namespace SparkleSalon.Game.Shell;

public interface IBackButtonPress
{
    void OnBackBtnPress();
}
