/*
 * Lets two colliders serve as a hash key whichever comes first, by pairing an equality test that
 * tries both orders with a symmetric hash.
 */
using System.Runtime.CompilerServices;

namespace TriFront.Engine.Physics;

/// <summary>Two colliders in contact; the same two in either order are one pair.</summary>
internal readonly struct ColliderPair(Collider first, Collider second) : IEquatable<ColliderPair>
{
    public Collider First { get; } = first;
    public Collider Second { get; } = second;

    public bool Equals(ColliderPair other) =>
        (First == other.First && Second == other.Second) || (First == other.Second && Second == other.First);

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    /// <summary>
    /// XOR ignores order, so pairs equal under Equals hash alike: identity hashes 5 and 3 give 6
    /// either way.
    /// </summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(First) ^ RuntimeHelpers.GetHashCode(Second);
}
