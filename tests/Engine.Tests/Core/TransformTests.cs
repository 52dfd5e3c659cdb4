/*
 * Checks transforms against poses that can be worked out by hand: parent and child spaces, aiming,
 * orbiting, Euler conversion and the ban on cyclic parents. The tests that build game objects make
 * a World first and, where they compare vectors, go through Near, which allows for float rounding.
 * The Euler test calls MathX alone and needs no world.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;

namespace TriFront.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void Child_poses_follow_the_parent_and_convert_between_spaces()
    {
        _ = new World();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        // Local values count from the parent: (0, 0, -1) scaled by 2 is (0, 0, -2), yaw 90 turns
        // that into (-2, 0, 0), and the parent's (10, 0, 0) brings it to (8, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // Yaw 90 turns forward (-Z) toward -X.
        Near(new Vector3(8, 0, 0), child.Transform.Position, "child world position");
        Near(new Vector3(0, 0, -1), parent.Transform.InverseTransformPoint(child.Transform.Position), "back to local");
        Near(new Vector3(-1, 0, 0), parent.Transform.Forward, "parent forward");

        child.Transform.SetParent(null);
        Near(new Vector3(8, 0, 0), child.Transform.Position, "world pose kept when unparented");
    }

    [Fact]
    public void Look_at_rotate_and_rotate_around()
    {
        _ = new World();
        var eye = new GameObject("eye").Transform;
        eye.LookAt(new Vector3(0, 0, 10));
        Near(Vector3.UnitZ, eye.Forward, "look-at forward");
        Near(Vector3.UnitY, eye.Up, "look-at keeps up");

        eye.Rotation = Quaternion.Identity;
        eye.Rotate(new Vector3(30, 0, 0));
        // The sine of 30 degrees is 0.5, so 0.49 leaves a little room for rounding.
        Assert.True(eye.Forward.Y > 0.49f, "a positive pitch looks up");

        var orbit = new GameObject("orbit").Transform;
        orbit.Position = new Vector3(1, 0, 0);
        // A quarter turn about +Y carries +X to -Z.
        orbit.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Near(new Vector3(0, 0, -1), orbit.Position, "rotate around");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, 0)]
    [InlineData(80, 359, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathX.FromEuler(new Vector3(x, y, z));
        var back = MathX.FromEuler(MathX.ToEuler(q));
        // A quaternion and its negative are the same rotation, hence the absolute dot product.
        // Rotations are compared because different angles can describe the same one.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"({x}, {y}, {z}) came back as {MathX.ToEuler(q)}");
    }

    [Fact]
    public void A_parent_cannot_become_its_own_child()
    {
        _ = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
