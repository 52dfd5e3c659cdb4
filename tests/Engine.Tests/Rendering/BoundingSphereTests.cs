/*
 * Checks that the sphere BoundingSphere.Around computes for a primitive encloses the placed shape,
 * even when the placement shears it. Extremes supplies sample points on the unit shape, the test
 * carries them through the same matrix given to Around, and each must land within the radius. The
 * samples test only that the sphere is large enough, not that it is tight.
 */
using System.Numerics;
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class BoundingSphereTests
{
    /// <summary>Points on the surface of each unit shape where it reaches farthest along some axis.</summary>
    private static Vector3[] Extremes(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)],
        PrimitiveShape.Capsule => [new(0, 1, 0), new(0, -1, 0), new(0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0, 0.5f, 0.5f)],
        PrimitiveShape.Cylinder => [new(0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0, 0.5f, -0.5f), new(0.35355f, -0.5f, 0.35355f)],
        _ => [new(0.5f, 0, 0), new(0, 0, 0.5f), new(-0.5f, 0, -0.5f)],
    };

    [Theory]
    // a plain scale and turn, then a turned child under a parent squashed on one axis: a sheared placement
    [InlineData(PrimitiveShape.Box, 2f, 2f, 2f, 0f, 30f)]
    [InlineData(PrimitiveShape.Box, 1f, 10f, 1f, 45f, 0f)]
    [InlineData(PrimitiveShape.Box, 0.2f, 6f, 3f, 30f, 60f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 4f, 1f, 45f, 20f)]
    [InlineData(PrimitiveShape.Cylinder, 5f, 0.5f, 1f, 70f, 10f)]
    [InlineData(PrimitiveShape.Plane, 8f, 1f, 0.3f, 35f, 80f)]
    public void The_sphere_holds_every_point_of_the_shape_however_it_is_turned_and_stretched(
        PrimitiveShape shape, float scaleX, float scaleY, float scaleZ, float childTurnDegrees, float parentTurnDegrees)
    {
        // System.Numerics applies the leftmost matrix first, so the shape is turned before it is
        // stretched. For the box scaled 1, 10, 1 and turned 45 degrees, a corner at (0.5, 0.5)
        // turns to (0, 0.707) and stretches to a height of 7.07. Half the diagonal of the unturned
        // scaled box is only about 5.05, so a radius taken from the scale alone would be too
        // small.
        var placement = Matrix4x4.CreateRotationZ(childTurnDegrees * MathF.PI / 180)
            * Matrix4x4.CreateScale(scaleX, scaleY, scaleZ)
            * Matrix4x4.CreateRotationY(parentTurnDegrees * MathF.PI / 180)
            * Matrix4x4.CreateTranslation(3, -2, 7);

        var sphere = BoundingSphere.Around(shape, placement);

        foreach (var point in Extremes(shape))
        {
            var world = Vector3.Transform(point, placement);
            // The small factor allows for float rounding when a point lies right on the sphere.
            Assert.True(Vector3.Distance(world, sphere.Center) <= sphere.Radius * 1.0001f,
                $"{shape} point {point} lands {Vector3.Distance(world, sphere.Center)} from the centre, past the radius {sphere.Radius}: it could be culled while on screen");
        }
    }
}
