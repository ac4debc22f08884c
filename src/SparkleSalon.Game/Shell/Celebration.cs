namespace SparkleSalon.Game.Shell;

/// <summary>
/// The little party when a mini-game is done: its confetti poppers each fire a burst and a chime rings,
/// while the finish buttons come as they always do. It holds nothing up: the confetti is put away on its
/// own once it has fallen.
/// </summary>
public sealed class Celebration : Component
{
    /// <summary>The poppers: objects with a particle emitter, hidden between parties.</summary>
    public SceneObject[] poppers = [];
    public int pieces = 48;
    public float lasts = 2.6f;

    /// <summary>Celebrates on the panel's own celebration, if it has one.</summary>
    public static void Play(Component panel) => panel.Owner.GetComponent<Celebration>()?.Celebrate();

    /// <summary>
    /// Celebrates as <paramref name="finishButton"/> comes: once, and not again for a pick made while the
    /// finish buttons are already up.
    /// </summary>
    public static void Play(Component panel, SceneObject finishButton)
    {
        if (!finishButton.ActiveSelf) Play(panel);
    }

    public void Celebrate()
    {
        foreach (var popper in poppers)
        {
            popper.SetActive(true);
            popper.GetComponent<ParticleEmitter>()?.Burst(pieces);
        }
        CancelScheduled(nameof(PutAway));
        Schedule(nameof(PutAway), lasts);
        if (World.FindObjectOfType<SoundManager>() is { Chime: { } chime } sounds) sounds.PlayOneShots(chime);
    }

    public void PutAway()
    {
        CancelScheduled(nameof(PutAway));
        foreach (var popper in poppers) popper.SetActive(false);
    }
}
