using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// A capsule in the object's local space: a cylinder with half-sphere ends along one local axis. Its
/// height is scaled by that axis's scale, its radius by the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The capsule's middle in local space.</summary>
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    /// <summary>Radius in local units.</summary>
    public float Radius { get; set { field = value; ShapeChanged(); } } = 0.5f;

    /// <summary>Full height from end to end, ends included, in local units; never less than the diameter.</summary>
    public float Height { get; set { field = value; ShapeChanged(); } } = 2f;

    /// <summary>The local axis the capsule lies along: 0 X, 1 Y (the default), 2 Z.</summary>
    public int Direction { get; set { field = value; ShapeChanged(); } } = 1;

    private protected override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        SplitAxes(m, out var axisX, out var axisY, out var axisZ, out var scale);
        var axis = Math.Clamp(Direction, 0, 2);
        var along = axis == 0 ? axisX : axis == 1 ? axisY : axisZ;
        var radiusScale = axis == 0 ? MathF.Max(scale.Y, scale.Z) : axis == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        var radius = MathF.Abs(Radius) * radiusScale;
        var halfCore = MathF.Max(0f, MathF.Abs(Height) * scale[axis] * 0.5f - radius);
        var center = Vector3.Transform(Center, m);
        return WorldShape.Round(center - along * halfCore, center + along * halfCore, radius);
    }
}
