namespace SparkleSalon.Tests.Shell;

/// <summary>Put on a panel: runs <see cref="Left"/> once, the moment the panel stops being shown.</summary>
sealed class LeaveProbe : Component
{
    public Action? Left;

    protected override void OnDisable()
    {
        var left = Left;
        Left = null;
        left?.Invoke();
    }
}
