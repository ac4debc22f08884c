using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;

namespace SparkleSalon.Content.Scenes.Photo;

/// <summary>
/// The hand that points at the magazines while one is to be chosen: once one is tapped (its collider goes
/// off) or they have gone, it goes too, so that only the viewfinder's hand points at what to do next.
/// </summary>
public sealed class ChoiceHint : Component
{
    public SceneObject hand = null!;
    public SceneObject[] magazines = [];

    protected override void Update()
    {
        if (!hand.ActiveSelf || magazines.All(Choosable)) return;
        hand.SetActive(false);
    }

    static bool Choosable(SceneObject magazine) =>
        magazine.ActiveInHierarchy && magazine.GetComponent<BoxCollider>() is { Enabled: true };
}
