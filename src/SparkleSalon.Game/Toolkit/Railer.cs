/*
 * Glides both pieces from their start positions to their targets as t runs from 0 to 1. Move sets
 * the targets; Update does the gliding and, once Rail1 has arrived, records new start positions
 * and sets t back to 0. Wrapping waits for that rest state, so a piece is never moved behind the
 * other in mid-glide.
 */
namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// Two belt pieces that move along x on request and take turns in front: a piece that runs past the
/// threshold is put 1241 units behind the other, so the belt never ends.
/// </summary>
public sealed class Railer : Component
{
    const float PieceLength = 1241f;

    public SceneObject? Rail1;
    public SceneObject? Rail2;
    public float ResetThreshold;
    public Vector3 Rail1toPosition;
    public Vector3 Rail2toPosition;
    public Vector3 initRail1Pos;
    public Vector3 initRail2Pos;
    public float speed = 2f;
    public float t;

    protected override void OnEnable()
    {
        // Targets equal to the current positions mean the belt starts at rest, and the first
        // Update records the start positions.
        Rail1toPosition = Rail1!.Transform.LocalPosition;
        Rail2toPosition = Rail2!.Transform.LocalPosition;
    }

    protected override void Update()
    {
        var one = Rail1!.Transform;
        var two = Rail2!.Transform;
        if (!Approximately(one.LocalPosition, Rail1toPosition))
        {
            one.LocalPosition = Vector3.Lerp(initRail1Pos, Rail1toPosition, Math.Clamp(t, 0f, 1f));
            two.LocalPosition = Vector3.Lerp(initRail2Pos, Rail2toPosition, Math.Clamp(t, 0f, 1f));
            // At speed 2, t grows by 0.2 a second, so a move takes about 5 seconds whatever its
            // distance.
            t += Clock.DeltaTime * 0.1f * speed;
        }
        else
        {
            initRail1Pos = one.LocalPosition;
            initRail2Pos = two.LocalPosition;
            t = 0f;
        }

        if (one.LocalPosition.X >= ResetThreshold - 1f && t == 0f)
        {
            // With the other piece at 0, this one goes to -1241. The target moves along with it,
            // or the next Update would glide it back.
            one.LocalPosition = new Vector3(two.LocalPosition.X - PieceLength, Rail1toPosition.Y, 0f);
            Rail1toPosition = one.LocalPosition;
        }
        if (two.LocalPosition.X >= ResetThreshold - 1f && t == 0f)
        {
            two.LocalPosition = new Vector3(one.LocalPosition.X - PieceLength, Rail2toPosition.Y, 0f);
            Rail2toPosition = two.LocalPosition;
        }
    }

    /// <summary>
    /// Targets are measured from where the pieces are now; the start positions and t are left to
    /// Update.
    /// </summary>
    public void Move(float space, float speed)
    {
        this.speed = speed;
        Rail1toPosition = Rail1!.Transform.LocalPosition + new Vector3(space, 0f, 0f);
        Rail2toPosition = Rail2!.Transform.LocalPosition + new Vector3(space, 0f, 0f);
    }

    static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
