using System.Runtime.CompilerServices;

namespace SparkleSalon.Engine.Physics;

/// <summary>Two colliders in contact, the same pair whichever way round they are named.</summary>
internal readonly struct ColliderPair(BoxCollider a, BoxCollider b) : IEquatable<ColliderPair>
{
    public BoxCollider A { get; } = a;

    public BoxCollider B { get; } = b;

    public bool Equals(ColliderPair other) =>
        (ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B)) ||
        (ReferenceEquals(A, other.B) && ReferenceEquals(B, other.A));

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    // Symmetric, so that (a, b) and (b, a) land in the same bucket.
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(A) ^ RuntimeHelpers.GetHashCode(B);
}
