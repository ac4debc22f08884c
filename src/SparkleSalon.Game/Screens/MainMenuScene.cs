using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Screens;

/// <summary>A spare title panel: a burst of appreciation when it starts; its back key only notes itself.</summary>
public sealed class MainMenuScene : BaseMenu
{
    const float AppreciationFor = 5f;

    protected override void Start()
    {
        var particles = Services.Particles;
        particles.ShowParticle(particles.Appreciation, AppreciationFor, Vector3.Zero, true);
    }

    public override void OnBackBtnPress() => Log.Info("Back pressed on the main menu.", this);

    public void Play()
    {
    }

    public void OnFinishedTest(string abc, string a, SceneObject hello)
    {
        Log.Info(abc + " and " + a, this);
        Log.Info(hello.Name, this);
    }

    public void OnFinishedTest(SceneObject hello) => Log.Info(hello.Name, this);
}
