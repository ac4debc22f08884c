using System.Numerics;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Physics;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// Where a component takes the pointer, in world units: a collider its world box, a raycast-target image
/// its rectangle (size about the sprite's pivot, through the transform), a rich-text label its text box.
/// </summary>
internal static class HitArea
{
    public static bool Contains(Component component, Vector2 world) => component switch
    {
        BoxCollider collider => collider.WorldBounds.Contains(world),
        Image { RaycastTarget: true } image => InRectangle(image.Transform.LocalToWorld, ImageMin(image), image.Size, world),
        RichTextLabel label => InRectangle(label.Transform.LocalToWorld, -label.Size / 2f, label.Size, world),
        _ => false,
    };

    /// <summary>The centre of the object's hit area: its collider's, else its image's, else its rich text box's.</summary>
    public static Vector2? CenterOf(SceneObject obj)
    {
        if (Find<BoxCollider>(obj, _ => true) is { } collider) return collider.WorldBounds.Center;
        if (Find<Image>(obj, i => i.RaycastTarget) is { } image)
            return Point(image.Transform.LocalToWorld, ImageMin(image) + image.Size / 2f);
        if (Find<RichTextLabel>(obj, _ => true) is { } label) return Point(label.Transform.LocalToWorld, Vector2.Zero);
        return null;
    }

    /// <summary>The world box around the object's hit area, chosen as <see cref="CenterOf"/> chooses it.</summary>
    public static BoxBounds? BoundsOf(SceneObject obj)
    {
        if (Find<BoxCollider>(obj, _ => true) is { } collider) return collider.WorldBounds;
        if (Find<Image>(obj, i => i.RaycastTarget) is { } image)
            return BoxBounds.Around(image.Transform.LocalToWorld, ImageMin(image), ImageMin(image) + image.Size);
        if (Find<RichTextLabel>(obj, _ => true) is { } label)
            return BoxBounds.Around(label.Transform.LocalToWorld, -label.Size / 2f, label.Size / 2f);
        return null;
    }

    static T? Find<T>(SceneObject obj, Func<T, bool> usable) where T : Component
    {
        foreach (var component in obj.ComponentList)
            if (component is T { Enabled: true, IsDestroyed: false } match && usable(match)) return match;
        return null;
    }

    static Vector2 ImageMin(Image image) => -(image.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f)) * image.Size;

    static Vector2 Point(in Matrix4x4 m, Vector2 local) =>
        new(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);

    // Carries the world point back into the rectangle's own plane (the inverse of the 2D part of the
    // matrix), so a rotated button is hit exactly on its face and not on its bounds.
    static bool InRectangle(in Matrix4x4 m, Vector2 min, Vector2 size, Vector2 world)
    {
        var determinant = m.M11 * m.M22 - m.M21 * m.M12;
        if (determinant == 0f) return false;
        var dx = world.X - m.M41;
        var dy = world.Y - m.M42;
        var x = (dx * m.M22 - dy * m.M21) / determinant;
        var y = (dy * m.M11 - dx * m.M12) / determinant;
        return x >= min.X && x <= min.X + size.X && y >= min.Y && y <= min.Y + size.Y;
    }
}
