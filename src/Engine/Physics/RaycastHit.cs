using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>Where a cast first touched a collider. After a miss the value is empty and its collider null.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The world point on the collider's surface that was touched.</summary>
    public Vector3 Point { get; }

    /// <summary>The collider's outward surface normal at the point.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the cast travelled from its origin before touching.</summary>
    public float Distance { get; }

    public Transform Transform => Collider.Transform;

    public GameObject GameObject => Collider.GameObject;
}
