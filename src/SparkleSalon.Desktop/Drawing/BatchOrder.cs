namespace SparkleSalon.Desktop.Drawing;

/// <summary>
/// The order a frame's items are handed to the sprite batch in. The batch draws one call per run of items
/// from one texture, and a frame's items, in draw order, change texture at nearly every item (an atlas page,
/// a label, a backdrop, the page again), while a software renderer's draw call costs as much as dozens of
/// sprites. An item joins the latest earlier run of its texture when nothing drawn between that run and
/// itself overlaps it: moved ahead only past items it does not touch, it lands on the same pixels, so the
/// frame looks exactly the same in far fewer calls. Overlap is judged on boxes that hold each item whole.
/// </summary>
public sealed class BatchOrder
{
    // How many runs back an item looks for its texture: enough for a panel's pages, labels and backdrops.
    const int LookBack = 24;

    object?[] runTexture = new object?[64];
    WindowBox[] runBox = new WindowBox[64];
    int[] runFirst = new int[64];
    int[] runLast = new int[64];
    int[] next = new int[64];
    int[] order = new int[64];
    int runs;
    int items;

    /// <summary>How many draw calls the frame's items make in this order.</summary>
    public int Runs => runs;

    public void Clear()
    {
        Array.Clear(runTexture, 0, runs);
        runs = 0;
        items = 0;
    }

    /// <summary>Adds the next item in draw order; its number is the count of items added before it.</summary>
    public void Add(object texture, in WindowBox box)
    {
        if (items == next.Length)
        {
            Array.Resize(ref next, items * 2);
            Array.Resize(ref order, items * 2);
        }
        var item = items++;
        next[item] = -1;
        for (var run = runs - 1; run >= Math.Max(0, runs - LookBack); run--)
        {
            if (ReferenceEquals(runTexture[run], texture))
            {
                next[runLast[run]] = item;
                runLast[run] = item;
                runBox[run] = runBox[run].Union(box);
                return;
            }
            if (runBox[run].Overlaps(box)) break;
        }
        StartRun(texture, box, item);
    }

    void StartRun(object texture, in WindowBox box, int item)
    {
        if (runs == runTexture.Length)
        {
            Array.Resize(ref runTexture, runs * 2);
            Array.Resize(ref runBox, runs * 2);
            Array.Resize(ref runFirst, runs * 2);
            Array.Resize(ref runLast, runs * 2);
        }
        runTexture[runs] = texture;
        runBox[runs] = box;
        runFirst[runs] = item;
        runLast[runs] = item;
        runs++;
    }

    /// <summary>The items' numbers in the order to draw them: run by run, each run in draw order.</summary>
    public ReadOnlySpan<int> Order()
    {
        var at = 0;
        for (var run = 0; run < runs; run++)
            for (var item = runFirst[run]; item >= 0; item = next[item])
                order[at++] = item;
        return order.AsSpan(0, at);
    }
}
