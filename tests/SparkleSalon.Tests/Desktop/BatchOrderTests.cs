using SparkleSalon.Desktop.Drawing;

namespace SparkleSalon.Tests.Desktop;

/// <summary>A frame's items are drawn in fewer runs of one texture, and never in another order where they overlap.</summary>
public class BatchOrderTests
{
    static readonly object Page = "page", Label = "label", Backdrop = "backdrop";

    static WindowBox At(float x, float y, float size = 10f) => new(x, y, x + size, y + size);

    public static TheoryData<string, (object Texture, WindowBox Box)[], int[], int> Frames => new()
    {
        // A label between two sprites of a page that it does not touch: the second sprite joins the first.
        { "apart", [(Page, At(0, 0)), (Label, At(50, 0)), (Page, At(100, 0))], [0, 2, 1], 2 },
        // The second sprite lies over the label: it stays after it.
        { "over the label", [(Page, At(0, 0)), (Label, At(50, 0)), (Page, At(55, 5))], [0, 1, 2], 3 },
        // It overlaps the first sprite only, which it joins: still drawn after it.
        { "over its own run", [(Page, At(0, 0)), (Label, At(50, 0)), (Page, At(5, 5))], [0, 2, 1], 2 },
        // A backdrop over everything stops the search: nothing moves before it.
        { "behind a backdrop", [(Page, At(0, 0)), (Backdrop, At(0, 0, 500)), (Label, At(50, 0)), (Page, At(100, 0))], [0, 1, 2, 3], 4 },
        // Boxes that only touch at an edge count as overlapping.
        { "touching", [(Page, At(0, 0)), (Label, At(10, 0)), (Page, At(20, 0))], [0, 1, 2], 3 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Items_join_an_earlier_run_of_their_texture_only_past_items_they_do_not_touch(
        string frame, (object Texture, WindowBox Box)[] items, int[] drawn, int runs)
    {
        var order = new BatchOrder();
        foreach (var (texture, box) in items) order.Add(texture, box);

        Assert.True(drawn.AsSpan().SequenceEqual(order.Order()), frame);
        Assert.Equal(runs, order.Runs);
    }

    [Fact]
    public void Overlapping_items_keep_their_order_in_crowded_frames_and_the_list_is_reused()
    {
        var random = new Random(7);
        var textures = Enumerable.Range(0, 6).Select(i => (object)$"texture {i}").ToArray();
        var order = new BatchOrder();
        for (var frame = 0; frame < 50; frame++)
        {
            order.Clear();
            var items = Enumerable.Range(0, random.Next(1, 300))
                .Select(_ => (Texture: textures[random.Next(textures.Length)], Box: At(random.Next(0, 1200), random.Next(0, 700), random.Next(4, 200))))
                .ToArray();
            foreach (var (texture, box) in items) order.Add(texture, box);

            var drawn = order.Order().ToArray();
            Assert.Equal(Enumerable.Range(0, items.Length), drawn.Order());
            var place = new int[items.Length];
            for (var at = 0; at < drawn.Length; at++) place[drawn[at]] = at;
            for (var a = 0; a < items.Length; a++)
                for (var b = a + 1; b < items.Length; b++)
                    if (items[a].Box.Overlaps(items[b].Box)) Assert.True(place[a] < place[b], $"frame {frame}: item {b} drawn before {a}, which it overlaps");
            var calls = 1 + drawn.Zip(drawn.Skip(1)).Count(pair => items[pair.First].Texture != items[pair.Second].Texture);
            Assert.Equal(calls, order.Runs);
        }
    }
}
