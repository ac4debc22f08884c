namespace SparkleSalon.Tests.Soak;

/// <summary>A panel the back key cannot leave.</summary>
sealed class TrapPanel : BaseMenu
{
    public override void OnBackBtnPress()
    {
    }
}
