/*
 * Sets off one explosion midway between two figures of two parts each and checks that each figure
 * is hurt through its lower part alone. Both figures hang under one mission object, so a blast
 * that told them apart by their topmost object would hurt just one.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Framework;

public class ExplosionTargetTests
{
    private sealed class Target : Component, IBlastTarget { }

    private sealed class Part : Component
    {
        public float Taken;
        public void Damage(float amount) => Taken += amount;
    }

    private static List<Part> Figure(GameObject mission, float x)
    {
        var body = new GameObject("figure");
        body.Transform.SetParent(mission.Transform);
        body.AddComponent<Target>();
        // ToList builds the parts at once, while the world is still being constructed; a lazy
        // sequence would create them on later reads.
        return new[] { 0.5f, 1.5f }.Select(height =>
        {
            var part = new GameObject("part");
            part.Transform.SetParent(body.Transform);
            part.Transform.Position = new Vector3(x, height, 0);
            part.AddComponent<SphereCollider>().Radius = 0.3f;
            return part.AddComponent<Part>();
        }).ToList();
    }

    [Fact]
    public void A_blast_hurts_each_figure_in_a_mission_once_through_its_nearest_part()
    {
        var world = new World();
        List<Part> left = null!, right = null!;
        world.Construct(null, () =>
        {
            var mission = new GameObject("mission");
            left = Figure(mission, -2f);
            right = Figure(mission, 2f);
        });
        var blast = new GameObject("blast").AddComponent<Explosion>();
        // Level with the lower parts: those are 2 m away, the upper ones about 2.24 m, so the
        // nearest part is never a tie.
        blast.Transform.Position = new Vector3(0, 0.5f, 0);
        blast.Explode();

        Assert.True(left[0].Taken > 0 && right[0].Taken > 0, "a figure standing in the blast was not hurt");
        Assert.Equal(0f, left[1].Taken + right[1].Taken);
    }
}
