using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Content.Scenes.Kit;

/// <summary>A progress bar that fills over a number of seconds, standing still while a dialog asks something.</summary>
public sealed class FillOverTime : Component
{
    public float seconds = 1f;
    public SceneObject? pausedWhileActive;

    float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Fill.FillAmount = 0f;
    }

    protected override void Update()
    {
        if (pausedWhileActive is { ActiveInHierarchy: true }) return;
        elapsed += Clock.DeltaTime;
        Fill.FillAmount = seconds <= 0f ? 1f : elapsed / seconds;
    }

    Image Fill => Owner.GetComponent<Image>()!;
}
