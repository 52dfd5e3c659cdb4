using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>A sphere in the object's local space; it stays round, scaled by the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The sphere's middle in local space.</summary>
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set { field = value; ShapeChanged(); } } = 0.5f;

    private protected override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        SplitAxes(m, out _, out _, out _, out var scale);
        var center = Vector3.Transform(Center, m);
        return WorldShape.Round(center, center, MathF.Abs(Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
