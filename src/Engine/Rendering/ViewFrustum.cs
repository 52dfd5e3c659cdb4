using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Rendering;

/// <summary>
/// The space a camera shows at a width / height ratio, as six inward-facing planes between its near and far
/// clipping planes; a sphere wholly outside one plane cannot appear on screen.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Plane near, far, left, right, top, bottom;

    public ViewFrustum(Camera camera, float aspect)
    {
        var transform = camera.Transform;
        var (eye, forward, up, side) = (transform.Position, transform.Forward, transform.Up, transform.Right);
        var tanHalfHigh = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2f);
        var tanHalfWide = tanHalfHigh * aspect;
        near = Through(eye + forward * camera.Near, forward);
        far = Through(eye + forward * camera.Far, -forward);
        top = Through(eye, forward * tanHalfHigh - up);
        bottom = Through(eye, forward * tanHalfHigh + up);
        right = Through(eye, forward * tanHalfWide - side);
        left = Through(eye, forward * tanHalfWide + side);
    }

    /// <summary>True unless the sphere lies wholly outside the view.</summary>
    public bool MaySee(BoundingSphere sphere) =>
        Inside(near, sphere) && Inside(far, sphere) && Inside(left, sphere) &&
        Inside(right, sphere) && Inside(top, sphere) && Inside(bottom, sphere);

    private static bool Inside(Plane plane, BoundingSphere sphere) =>
        Vector3.Dot(plane.Normal, sphere.Center) + plane.D >= -sphere.Radius;

    private static Plane Through(Vector3 point, Vector3 inward)
    {
        var normal = Vector3.Normalize(inward);
        return new Plane(normal, -Vector3.Dot(normal, point));
    }
}
