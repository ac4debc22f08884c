namespace SparkleSalon.Game.Nails;

/// <summary>
/// On a polish brush: tells the nails a stroke works on from those it only crosses. The stroke works on
/// whatever the brush touches where the hand holding it turns back or stops, and where it lets go after
/// moving; that counts until the brush leaves it. A nail crossed on the way there or back, or glided over
/// on the way home, is not worked on.
/// </summary>
public sealed class BrushStroke : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, ITriggerEnterHandler, ITriggerLeaveHandler
{
    // How far the hand must go before its heading is read again (world units, 4 reference pixels): a quick
    // mouse reports single pixels, and a tremble across the way is no turn.
    const float Reach = 0.04f;

    readonly HashSet<BoxCollider> touching = [];
    readonly HashSet<BoxCollider> worked = [];
    bool held;
    bool movedThisFrame;
    bool stopped;
    Vector2 from;
    Vector2 heading;

    /// <summary>Whether the stroke has worked on <paramref name="spot"/> since the brush last came onto it.</summary>
    public bool WorkedOn(BoxCollider spot) => worked.Contains(spot);

    public void OnPointerDown(PointerEvent pointer)
    {
        held = true;
        stopped = false;
        from = pointer.WorldPosition;
        heading = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        movedThisFrame = true;
        stopped = false;
        var way = pointer.WorldPosition - from;
        if (way.LengthSquared() < Reach * Reach) return;
        if (Vector2.Dot(way, heading) < 0f) WorkOnWhatIsTouched();
        from = pointer.WorldPosition;
        heading = way;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        held = false;
        Stop();
    }

    // Input comes before the frame's steps, so a held frame that has had no move is a hand standing still.
    protected override void Update()
    {
        if (held && !movedThisFrame) Stop();
        movedThisFrame = false;
    }

    public void OnTriggerEnter(BoxCollider other)
    {
        touching.Add(other);
        worked.Remove(other);
    }

    public void OnTriggerLeave(BoxCollider other) => touching.Remove(other);

    // A hidden brush loses its contacts without being told: its next stroke starts afresh.
    protected override void OnDisable()
    {
        touching.Clear();
        worked.Clear();
        held = false;
    }

    // A stop counts once: while the hand stays still the brush may drift off towards its place.
    void Stop()
    {
        if (stopped) return;
        stopped = true;
        WorkOnWhatIsTouched();
    }

    void WorkOnWhatIsTouched() => worked.UnionWith(touching);
}
