using System.Collections;

namespace SparkleSalon.Game.Shell;

/// <summary>Shows a particle effect for a while: a throw-away copy of it, or the effect object itself.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    public SceneObject? Appreciation;
    public SceneObject? LevelCompleted;

    /// <summary>
    /// Shows <paramref name="current_particle"/> at <paramref name="position"/> for <paramref name="lifetime"/>
    /// seconds: with <paramref name="Instance"/> a copy is made and destroyed afterwards, otherwise the
    /// effect itself is moved there, switched on and switched off afterwards.
    /// </summary>
    public void ShowParticle(SceneObject? current_particle, float lifetime, Vector3 position, bool Instance)
    {
        ArgumentNullException.ThrowIfNull(current_particle);
        if (Instance)
        {
            var copy = current_particle.Copy();
            copy.Transform.LocalPosition = position;
            copy.Transform.LocalRotation = 0f;
            World.ActiveScene!.Add(copy);
            copy.SetActive(true);
            StartRoutine(DestroyAfter(copy, lifetime));
        }
        else
        {
            current_particle.Transform.Position = position;
            current_particle.SetActive(true);
            StartRoutine(SwitchOffAfter(current_particle, lifetime));
        }
    }

    static IEnumerator DestroyAfter(SceneObject copy, float lifetime)
    {
        yield return Wait.Seconds(lifetime);
        copy.Destroy();
    }

    static IEnumerator SwitchOffAfter(SceneObject effect, float lifetime)
    {
        yield return Wait.Seconds(lifetime);
        effect.SetActive(false);
    }
}
