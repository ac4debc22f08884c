namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Moves its object with the pointer while it is dragged (a tool in the player's hand), optionally held
/// inside bounds of its parent's space. A tool whose collider is switched off cannot be dragged.
/// </summary>
public sealed class UIDragObject : Component, IDragHandler
{
    public bool UseOffset;
    public Vector2 offset;
    public bool isClamped;
    public ClampType clampType;
    public float Min_X;
    public float Max_X;
    public float Min_Y;
    public float Max_Y;

    public void OnDrag(PointerEvent pointer)
    {
        if (Owner.GetComponent<BoxCollider>() is { Enabled: false }) return;
        var camera = World.MainCamera;
        var point = camera is not null
            ? camera.ScreenToWorld(pointer.ScreenPosition, World.Screen)
            : Camera.ReferenceToWorld(World.Screen.WindowToReference(pointer.ScreenPosition), Vector2.Zero, Camera.ReferenceSize);
        var position = new Vector3(point, Transform.Position.Z);
        if (UseOffset) position += new Vector3(offset, 0f);
        Transform.Position = position;
    }

    protected override void Update()
    {
        if (!isClamped) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = clampType switch
        {
            ClampType.X => new Vector3(Math.Clamp(p.X, Min_X, Max_X), p.Y, 0f),
            ClampType.Y => new Vector3(p.X, Math.Clamp(p.Y, Min_Y, Max_Y), 0f),
            _ => new Vector3(Math.Clamp(p.X, Min_X, Max_X), Math.Clamp(p.Y, Min_Y, Max_Y), 0f),
        };
    }
}
