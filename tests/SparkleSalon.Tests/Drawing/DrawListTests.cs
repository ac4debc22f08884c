/*
 * Checks what DrawList collects from a world: which items it keeps, in what order, and where their
 * corners lie. The scenes are built in code on an EngineFixture and collected without being
 * rendered, so only the list itself is under test.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Drawing;

public class DrawListTests
{
    static readonly Sprite Square = new("square", 100, 100);

    /// <summary>
    /// Returns the renderer rather than the object, so a caller can go on to disable it, move it or
    /// hide its owner.
    /// </summary>
    static SpriteRenderer AddSprite(SceneObject parent, string name, int order)
    {
        var renderer = parent.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Square;
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void Items_are_drawn_by_order_then_tree_order_across_sprites_and_canvases()
    {
        var game = new EngineFixture();
        var root = game.Add("Root");
        AddSprite(root, "Front", 5);
        AddSprite(root, "Back", -1);
        var canvas = root.CreateChild("Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 2;
        canvas.CreateChild("Panel").AddComponent<Image>();
        canvas.CreateChild("Label").AddComponent<TextLabel>().Text = "Play";
        AddSprite(root, "Middle", 2);
        AddSprite(root, "Hidden", 9).Owner.SetActive(false);
        AddSprite(root, "Disabled", 9).Enabled = false;

        var list = new DrawList();
        list.Collect(game.World);

        // Back has -1 and Front 5; the canvas and Middle tie at 2, and the canvas wins because it
        // was added to the tree earlier. Hidden and Disabled would come last with 9 if they were
        // collected.
        Assert.Equal(["Back", "Panel", "Label", "Middle", "Front"], list.Items.Select(i => i.Source.Name));
        Assert.True(list.Items.Single(i => i.Source.Name == "Panel").ScreenSpace);
        Assert.False(list.Items.Single(i => i.Source.Name == "Front").ScreenSpace);
    }

    [Fact]
    public void An_item_carries_its_world_placement_and_size()
    {
        var game = new EngineFixture();
        var parent = game.Add("Parent");
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        AddSprite(parent, "Child", 0).Transform.LocalPosition = new Vector3(0.5f, 0, 0);

        var list = new DrawList();
        list.Collect(game.World);
        // The child's centre is 1 + 0.5 × 2 = 2 across and 2 up. Its 100-pixel sprite is one unit
        // wide, doubled by the parent's scale, so the corners lie one unit either side: 1 and 3.
        var (bottomLeft, _, topRight, _) = list.Items[0].Corners;

        Assert.Equal(new Vector2(1f, 1f), bottomLeft);
        Assert.Equal(new Vector2(3f, 3f), topRight);
    }

    [Fact]
    public void An_object_without_a_renderer_takes_the_order_of_its_nearest_drawn_ancestor()
    {
        var game = new EngineFixture();
        var canvas = game.Add("Canvas");
        canvas.AddComponent<Canvas>().SortingOrder = 7;
        var button = canvas.CreateChild("Button");
        button.AddComponent<Image>();
        var icon = button.CreateChild("Icon");

        // The icon draws nothing itself, so the search climbs to the button's image, which takes
        // its order from the canvas. With no drawn ancestor, as for Empty below, the answer is 0.
        Assert.Equal(7, DrawList.OrderOf(icon));
        Assert.Equal(4, DrawList.OrderOf(AddSprite(game.Add("World"), "Tool", 4).Owner.CreateChild("Tip")));
        Assert.Equal(0, DrawList.OrderOf(game.Add("Empty")));
    }
}
