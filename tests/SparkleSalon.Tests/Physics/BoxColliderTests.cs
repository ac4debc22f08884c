/*
 * Pins the box geometry that trigger contacts rest on. One theory checks WorldBounds through a
 * scaled and rotated parent, one fact checks that a copied object keeps its collider's settings,
 * and the last theory checks BoxBounds.Overlaps at its borderline.
 */
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Physics;

public class BoxColliderTests
{
    // A collider on a child at (childX, 0) of a parent with the given scale and rotation.
    [Theory]
    [InlineData(1f, 0f, 1f, 2f, 1f, 0f, 0f, -0.5f, 2f)]
    [InlineData(2f, 0f, 1f, 1f, 1f, 0.5f, 2f, -1f, 4f)]
    [InlineData(1f, 90f, 1f, 2f, 1f, 0f, -0.5f, 0f, 0.5f)]
    [InlineData(1f, 45f, 0f, 2f, 2f, 0f, -1.4142f, -1.4142f, 1.4142f)]
    [InlineData(0.5f, 180f, 2f, 2f, 4f, 0f, -1.5f, -1f, -0.5f)]
    public void The_world_box_is_the_bounds_of_the_transformed_rectangle(
        float parentScale, float parentRotation, float childX, float width, float height, float offsetX,
        float minX, float minY, float maxX)
    {
        // Second row as an example: the centre lies at 2 * (1 + 0.5) = 3 and half the width is 2 *
        // 0.5 = 1, so X runs from 2 to 4. In the 45 degree row a 2 by 2 square reaches half its
        // diagonal, 1.4142, from the centre.
        var game = new EngineFixture();
        var parent = game.Add("Parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        parent.Transform.LocalRotation = parentRotation;
        var child = parent.CreateChild("Child");
        child.Transform.LocalPosition = new Vector3(childX, 0f, 0f);
        var collider = child.AddComponent<BoxCollider>();
        collider.Size = new Vector2(width, height);
        collider.Offset = new Vector2(offsetX, 0f);

        var box = collider.WorldBounds;

        Assert.Equal(minX, box.Min.X, 3);
        Assert.Equal(minY, box.Min.Y, 3);
        Assert.Equal(maxX, box.Max.X, 3);
        // The rows give no upper Y, so this ties Center.Y to the midpoint of the two edges.
        Assert.Equal(box.Center.Y * 2f, box.Min.Y + box.Max.Y, 3);
    }

    [Fact]
    public void A_copy_carries_the_designer_values()
    {
        var original = new SceneObject("Froth");
        var collider = original.AddComponent<BoxCollider>();
        collider.Size = new Vector2(2f, 3f);
        collider.Offset = new Vector2(0.5f, -1f);
        collider.IsTrigger = true;
        collider.Enabled = false;

        var copy = original.Copy().GetComponent<BoxCollider>()!;

        Assert.Equal((new Vector2(2f, 3f), new Vector2(0.5f, -1f), true, false), (copy.Size, copy.Offset, copy.IsTrigger, copy.Enabled));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 0f, false)]
    [InlineData(0.999f, 0.999f, true)]
    [InlineData(0f, -1.5f, false)]
    public void Boxes_that_only_touch_along_an_edge_do_not_overlap(float x, float y, bool overlap)
    {
        // Box a spans -0.5 to 0.5 on both axes. With x = 1 box b starts exactly at 0.5 and shares
        // just an edge, while 0.999 leaves a strip 0.001 wide that counts as overlap.
        var a = new BoxBounds(new Vector2(-0.5f), new Vector2(0.5f));
        var b = new BoxBounds(new Vector2(x - 0.5f, y - 0.5f), new Vector2(x + 0.5f, y + 0.5f));

        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }
}
