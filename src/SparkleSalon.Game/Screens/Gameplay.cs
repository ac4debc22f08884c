using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Screens;

/// <summary>A spare play panel with the default way back.</summary>
public sealed class Gameplay : BaseMenu
{
    public void Play()
    {
    }

    public void OnFinishedTest(string abc, string a, SceneObject hello)
    {
        Log.Info(abc + " and " + a, this);
        Log.Info(hello.Name, this);
    }
}
