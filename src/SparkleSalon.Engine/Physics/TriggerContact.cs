namespace SparkleSalon.Engine.Physics;

/// <summary>A contact to report this frame: the collider earlier in tree order first.</summary>
internal readonly record struct TriggerContact(BoxCollider First, BoxCollider Second)
{
    public static TriggerContact InTreeOrder(BoxCollider a, BoxCollider b) =>
        a.PassIndex <= b.PassIndex ? new(a, b) : new(b, a);

    public static int Compare(TriggerContact x, TriggerContact y)
    {
        var first = x.First.PassIndex.CompareTo(y.First.PassIndex);
        return first != 0 ? first : x.Second.PassIndex.CompareTo(y.Second.PassIndex);
    }
}
