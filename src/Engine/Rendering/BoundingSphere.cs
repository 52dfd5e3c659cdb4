using System.Numerics;

namespace TriFront.Engine.Rendering;

/// <summary>A sphere that holds every point of a drawn mesh: what culling and light picking test against.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere around a built-in shape placed by a local-to-world matrix (System.Numerics order).</summary>
    public static BoundingSphere Around(PrimitiveShape shape, in Matrix4x4 localToWorld)
    {
        // How far the matrix can stretch a unit vector: the largest eigenvalue of its axes' dot products, bounded by
        // Gershgorin's rows. Without shear the axes are square to each other and this is the longest axis exactly.
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var (xy, yz, zx) = (MathF.Abs(Vector3.Dot(x, y)), MathF.Abs(Vector3.Dot(y, z)), MathF.Abs(Vector3.Dot(z, x)));
        var stretchSquared = MathF.Max(x.LengthSquared() + xy + zx, MathF.Max(y.LengthSquared() + xy + yz, z.LengthSquared() + yz + zx));
        var stretch = MathF.Sqrt(stretchSquared);
        return new BoundingSphere(localToWorld.Translation, UnitRadius(shape) * stretch);
    }

    /// <summary>The sphere around a renderer's shape where its object stands now.</summary>
    public static BoundingSphere Of(MeshRenderer renderer) => Around(renderer.Shape, renderer.Transform.LocalToWorld);

    /// <summary>True when the sphere reaches into a ball of the given centre and radius.</summary>
    public bool Touches(Vector3 center, float radius) =>
        Vector3.DistanceSquared(Center, center) < (Radius + radius) * (Radius + radius);

    /// <summary>Radius around the origin of each shape at unit size; keep in step with the shapes' sizes.</summary>
    private static float UnitRadius(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => 0.8660254f,
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Cylinder or PrimitiveShape.Plane or PrimitiveShape.Quad => 0.70710677f,
        PrimitiveShape.Capsule => 1f,
        _ => 1f,
    };
}
