namespace SparkleSalon.Tests.Soak;

/// <summary>The small game's first scene: it moves on to the next after a second, as the consent scene does.</summary>
sealed class MovesOn : Component
{
    protected override void Start() => Schedule(nameof(Next), 1f);

    public void Next() => World.LoadScene(1);
}
