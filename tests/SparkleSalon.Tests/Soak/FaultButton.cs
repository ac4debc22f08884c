using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Soak;

/// <summary>The small soak game's button: a click does what its fault says.</summary>
sealed class FaultButton : Component, IPointerClickHandler
{
    public Fault fault;

    public void OnPointerClick(PointerEvent pointer)
    {
        switch (fault)
        {
            case Fault.Throws:
                throw new InvalidOperationException("the button broke");
            case Fault.Traps:
                MenuManager.Instance!.PushMenu(GameState.FaceSpa);
                break;
            case Fault.Quits:
                World.App.Quit();
                break;
        }
    }
}
