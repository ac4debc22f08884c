namespace SparkleSalon.Tests.Shell;

/// <summary>A panel that counts its starts, so a test can tell a fresh copy from a reused one.</summary>
sealed class TestPanel : BaseMenu
{
    public int starts;

    protected override void Start() => starts++;
}
