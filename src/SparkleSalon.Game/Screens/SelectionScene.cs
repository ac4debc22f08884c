using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Screens;

/// <summary>A spare selection panel that keeps the level-completed effect on while it is shown.</summary>
public sealed class SelectionScene : BaseMenu
{
    public SpriteRenderer? sp;

    protected override void Start() => Effect.SetActive(true);

    public void GoAhead() => Effect.SetActive(false);

    public void Delay()
    {
    }

    public override void OnBackBtnPress()
    {
        Services.Menus.PopMenu();
        Effect.SetActive(false);
    }

    SceneObject Effect =>
        Services.Particles.LevelCompleted ?? throw new InvalidOperationException("The particle manager has no level-completed effect.");
}
