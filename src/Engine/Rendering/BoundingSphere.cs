using System.Numerics;

namespace TriFront.Engine.Rendering;

/// <summary>A sphere that holds every point of a drawn mesh: what culling and light picking test against.</summary>
public readonly record struct BoundingSphere(Vector3 Center, float Radius)
{
    /// <summary>The sphere around a built-in shape placed by a local-to-world matrix (System.Numerics order).</summary>
    public static BoundingSphere Around(PrimitiveShape shape, in Matrix4x4 localToWorld)
    {
        // The longest axis after scaling and shearing bounds how far any unit-space point can reach.
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared();
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared();
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared();
        var stretch = MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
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
