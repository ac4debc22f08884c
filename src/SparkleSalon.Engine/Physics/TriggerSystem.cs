using SparkleSalon.Engine.Objects;
using SparkleSalon.Engine.Runtime;

namespace SparkleSalon.Engine.Physics;

/// <summary>
/// The trigger pass, once a frame after the animation: finds the overlapping pairs of enabled colliders on
/// active objects where at least one is a trigger, and compares them with last frame's. Contacts that ended
/// by moving apart are told first (leave), then the new ones (enter), each in tree order; every component
/// of both objects hears it. A contact whose collider was disabled, deactivated or destroyed is dropped
/// without a leave. The pairs are found by sorting the boxes on x and sweeping, and every buffer is kept
/// from frame to frame, so a steady scene allocates nothing.
/// </summary>
public sealed class TriggerSystem : IFrameSystem
{
    readonly List<TriggerContact> entered = [];
    readonly List<TriggerContact> ended = [];
    readonly Comparison<TriggerContact> byTreeOrder = TriggerContact.Compare;
    HashSet<ColliderPair> previous = [];
    HashSet<ColliderPair> current = [];
    ColliderEntry[] entries = [];
    float[] lefts = [];
    int[] byLeft = [];
    int[] openTriggers = [];
    int[] openPlain = [];
    int count;
    int pass;

    /// <summary>How many pairs are in contact after the latest pass.</summary>
    public int ContactCount => current.Count;

    /// <summary>Whether the two colliders were in contact at the latest pass.</summary>
    public bool AreTouching(BoxCollider a, BoxCollider b) => current.Contains(new ColliderPair(a, b));

    public void RunFrame(World world)
    {
        pass++;
        (previous, current) = (current, previous);
        current.Clear();
        count = 0;
        // Most screens have no collider at all: their trees need no walk.
        if (world.EnabledColliders > 0)
        {
            if (world.ActiveScene is { } scene) Collect(scene.RootList);
            Collect(world.Persistent.RootList);
        }

        Sweep();
        foreach (var pair in previous)
        {
            if (!current.Contains(pair) && pair.A.SeenInPass == pass && pair.B.SeenInPass == pass)
                ended.Add(TriggerContact.InTreeOrder(pair.A, pair.B));
        }

        ended.Sort(byTreeOrder);
        entered.Sort(byTreeOrder);
        try
        {
            foreach (var contact in ended)
            {
                if (IsInPlay(contact.First) && IsInPlay(contact.Second)) Tell(world, contact, enter: false);
            }
            foreach (var contact in entered)
            {
                // An earlier handler may have switched one of them off: then the contact never began.
                if (IsInPlay(contact.First) && IsInPlay(contact.Second)) Tell(world, contact, enter: true);
                else current.Remove(new ColliderPair(contact.First, contact.Second));
            }
        }
        finally
        {
            ended.Clear();
            entered.Clear();
            Array.Clear(entries, 0, count);
        }
    }

    static bool IsInPlay(BoxCollider collider) =>
        collider.IsActiveAndEnabled && collider.OwnerOrNull is { IsPendingDestroy: false };

    void Collect(List<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.IsPendingDestroy) continue;
            var components = obj.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is BoxCollider { IsActiveAndEnabled: true } collider) Add(collider, obj);
            }
            Collect(obj.ChildList);
        }
    }

    void Add(BoxCollider collider, SceneObject owner)
    {
        if (count == entries.Length)
        {
            var size = Math.Max(16, count * 2);
            Array.Resize(ref entries, size);
            Array.Resize(ref lefts, size);
            Array.Resize(ref byLeft, size);
            Array.Resize(ref openTriggers, size);
            Array.Resize(ref openPlain, size);
        }
        collider.PassIndex = count;
        collider.SeenInPass = pass;
        var bounds = collider.WorldBounds;
        entries[count] = new ColliderEntry(collider, owner, bounds, collider.IsTrigger);
        lefts[count] = bounds.Min.X;
        byLeft[count] = count;
        count++;
    }

    // Sort and sweep on x: boxes are visited by left edge, and each meets only the boxes still open (whose
    // right edge lies past that left edge). Triggers and plain colliders are kept open apart, so the many
    // plain colliders of a scene are never compared with each other: a grid of static spots under a few
    // moving tools costs about n log n. Boxes whose right edge has been passed are dropped as they are met.
    void Sweep()
    {
        Array.Sort(lefts, byLeft, 0, count);
        var triggers = 0;
        var plain = 0;
        for (var i = 0; i < count; i++)
        {
            var index = byLeft[i];
            var left = lefts[i];
            ref readonly var box = ref entries[index];
            Meet(box, openTriggers, ref triggers, left);
            if (box.IsTrigger)
            {
                Meet(box, openPlain, ref plain, left);
                openTriggers[triggers++] = index;
            }
            else
            {
                openPlain[plain++] = index;
            }
        }
    }

    void Meet(in ColliderEntry box, int[] open, ref int openCount, float left)
    {
        for (var k = 0; k < openCount; k++)
        {
            ref readonly var other = ref entries[open[k]];
            if (other.Bounds.Max.X <= left)
            {
                open[k--] = open[--openCount];
                continue;
            }
            if (other.Owner == box.Owner || !other.Bounds.Overlaps(box.Bounds)) continue;
            var pair = new ColliderPair(other.Collider, box.Collider);
            if (current.Add(pair) && !previous.Contains(pair))
                entered.Add(TriggerContact.InTreeOrder(other.Collider, box.Collider));
        }
    }

    static void Tell(World world, TriggerContact contact, bool enter)
    {
        TellObject(world, contact.First, contact.Second, enter);
        TellObject(world, contact.Second, contact.First, enter);
    }

    // Every woken component of the object hears it, in component order, as with pause and resume.
    static void TellObject(World world, BoxCollider receiver, BoxCollider other, bool enter)
    {
        var components = receiver.Owner.ComponentList;
        var total = components.Count;
        for (var i = 0; i < total && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAwake || component.IsDestroyed) continue;
            try
            {
                if (enter && component is ITriggerEnterHandler enterHandler) enterHandler.OnTriggerEnter(other);
                else if (!enter && component is ITriggerLeaveHandler leaveHandler) leaveHandler.OnTriggerLeave(other);
            }
            catch (Exception error)
            {
                world.ReportError(component, enter ? nameof(ITriggerEnterHandler.OnTriggerEnter) : nameof(ITriggerLeaveHandler.OnTriggerLeave), error);
            }
        }
    }
}
