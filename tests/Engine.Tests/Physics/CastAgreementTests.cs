/*
 * Fills a yard with 400 random boxes, spheres and capsules, then sends 300 random casts through
 * it, each once as a first-hit cast and once as an all-hits cast. A radius of 0 selects the ray
 * versions, and a larger one the sphere versions.
 */
using System.Numerics;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

using Physics = TriFront.Engine.Physics.Physics;

/// <summary>A first-hit cast stops early along its path; it must still find what a cast of all hits finds nearest.</summary>
public class CastAgreementTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.25f)]
    [InlineData(4, 0.6f)]
    [InlineData(5, 1.5f)]
    public void The_first_hit_of_a_cast_through_a_cluttered_yard_is_the_nearest_of_all_its_hits(int seed, float radius)
    {
        var world = new World();
        // The seed fixes every draw, so a failing cast number can be reproduced. Adding, removing
        // or reordering a draw changes all the shapes and casts after it.
        var random = new Random(seed);
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        Vector3 Anywhere() => new(Between(-30f, 30f), Between(0f, 3f), Between(-30f, 30f));
        for (var i = 0; i < 400; i++)
        {
            var name = $"Part{i}";
            switch (i % 3)
            {
                case 0: Box(name, Anywhere(), new Vector3(Between(0.1f, 3f), Between(0.1f, 3f), Between(0.1f, 3f))).Transform.Rotate(new Vector3(0, Between(0, 90), 0), worldSpace: true); break;
                case 1: Sphere(name, Anywhere(), Between(0.05f, 1f)); break;
                default: Capsule(name, Anywhere(), Between(0.05f, 0.5f), Between(0.2f, 3f), direction: random.Next(3)); break;
            }
        }

        for (var cast = 0; cast < 300; cast++)
        {
            var from = Anywhere();
            var direction = Vector3.Normalize(new Vector3(Between(-1f, 1f), Between(-0.3f, 0.3f), Between(-1f, 1f)));
            // Every fourth cast has no length limit, so unbounded casts are compared as well as
            // short ones.
            var length = cast % 4 == 0 ? float.PositiveInfinity : Between(1f, 80f);
            var all = radius > 0f ? Physics.SphereCastAll(from, radius, direction, length) : Physics.RaycastAll(from, direction, length);
            var hits = radius > 0f ? Physics.SphereCast(from, radius, direction, out var first, length) : Physics.Raycast(from, direction, out first, length);

            Assert.True(hits == all.Length > 0, $"cast {cast}: the first-hit cast {(hits ? "hit" : "missed")} while the all-hits cast found {all.Length}");
            if (!hits) continue;
            // Distances are compared, not colliders, because two shapes may be hit equally far
            // away. Taking all[0] as the nearest relies on the all-hits casts returning their hits
            // sorted by distance.
            Assert.True(first.Distance == all[0].Distance,
                $"cast {cast}: the first hit was {first.GameObject.Name} at {first.Distance:0.000}, the nearest of all {all[0].GameObject.Name} at {all[0].Distance:0.000}");
        }
    }
}
