namespace SparkleSalon.Game.Spa;

/// <summary>
/// A tool that lays a layer on: every time it slides off one of the layer's colliders the layer grows a
/// little more opaque, and once it is past full the tool is done.
/// </summary>
public abstract class LayerBuilder : Component, ITriggerLeaveHandler
{
    const float Step = 0.05f;
    /// <summary>A layer past this alpha is on in full.</summary>
    public const float Full = 0.95f;

    public void OnTriggerLeave(BoxCollider other)
    {
        if (!IsLayer(other.Owner)) return;

        var layer = SpaLayer.NearestImage(other.Owner)
                    ?? throw new InvalidOperationException($"'{other.Owner.Path}' is on no layer picture.");
        if (SpaLayer.AddAlpha(layer, Step) <= Full) return;

        Log.Info("Done", this);
        Done();
    }

    protected abstract bool IsLayer(SceneObject collider);

    protected abstract void Done();
}
