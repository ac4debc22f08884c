using System.Collections;

namespace SparkleSalon.Game.Screens;

/// <summary>Loads the scene named "Sample" twelve seconds after it starts.</summary>
public sealed class Splash : Component
{
    const float Delay = 12f;
    const string NextScene = "Sample";

    protected override void Start() => StartRoutine(LoadLater());

    public void gotoscene1()
    {
    }

    IEnumerator LoadLater()
    {
        yield return Wait.Seconds(Delay);
        World.LoadScene(NextScene);
    }
}
