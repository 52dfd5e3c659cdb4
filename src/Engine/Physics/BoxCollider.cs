using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>A box in the object's local space; rotation and scale make it an oriented box in the world.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's middle in local space.</summary>
    public Vector3 Center { get; set { field = value; ShapeChanged(); } }

    /// <summary>Full size along each local axis, in local units.</summary>
    public Vector3 Size { get; set { field = value; ShapeChanged(); } } = Vector3.One;

    private protected override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        SplitAxes(m, out var axisX, out var axisY, out var axisZ, out var scale);
        return WorldShape.Box(Vector3.Transform(Center, m), axisX, axisY, axisZ, Vector3.Abs(Size) * scale * 0.5f);
    }
}
