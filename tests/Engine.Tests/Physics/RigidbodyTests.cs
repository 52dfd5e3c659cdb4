/*
 * Checks how a rigidbody falls, rests, bounces, takes a push and holds still when kinematic. A
 * test constructs the World first, places colliders through PhysicsScene, turns one of them into a
 * body with Grenade and lets a HeadlessRunner advance time. The asserts then read velocity and
 * position, so the frame length and the number of frames are part of what is measured.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Physics;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Puts the body on the collider's own object, so both share one transform. Mass and gravity
    /// keep their defaults unless the test changes them.
    /// </summary>
    private static Rigidbody Grenade(Collider shape, float bounciness = 0f)
    {
        var body = shape.GameObject.AddComponent<Rigidbody>();
        body.Bounciness = bounciness;
        return body;
    }

    [Theory]
    [InlineData("sphere", 0f)]
    [InlineData("sphere", 0.6f)]
    [InlineData("box", 0f)]
    [InlineData("box", 0.6f)]
    public void A_dropped_body_comes_to_rest_on_the_floor_without_sinking_or_jitter(string shape, float bounciness)
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 1f / 60f);
        Floor(top: 0f);
        var start = new Vector3(0f, 3f, 0f);
        Collider dropped = shape == "sphere" ? Sphere("Grenade", start, 0.25f) : Box("Crate", start, new Vector3(0.5f, 0.5f, 0.5f));
        var body = Grenade(dropped, bounciness);

        // Low speed alone would not prove rest, because the body also starts motionless at height
        // 3. The height limit rules that out: the sphere's radius and half the box's side are both
        // 0.25, so either shape should settle with its centre there.
        Assert.True(runner.RunUntil(() => body.Velocity.Length() < 1e-3f && body.Transform.Position.Y < 0.3f, maxSeconds: 6f),
            $"the {shape} never settled; it is at {body.Transform.Position} moving {body.Velocity}");
        var heights = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            runner.Frames(1);
            heights.Add(body.Transform.Position.Y);
        }
        Assert.True(heights.All(h => MathF.Abs(h - 0.25f) < 1e-3f), $"the {shape} rests between {heights.Min()} and {heights.Max()}, not at 0.25");
        Assert.True(heights.Max() - heights.Min() < 1e-5f, $"the resting {shape} jitters by {heights.Max() - heights.Min()}");
    }

    /// <summary>
    /// The fall is 3 - 0.25 = 2.75. Rebound height goes with the square of the bounciness, so 0.8
    /// ideally gives 0.64 of the fall, or 1.76; the allowed band of 1.51 to 1.93 leaves room for
    /// stepping error.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.05f)]
    [InlineData(0.8f, 0.55f * 2.75f, 0.7f * 2.75f)]
    public void A_body_bounces_back_up_by_its_bounciness(float bounciness, float lowestPeak, float highestPeak)
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 0.02f);
        Floor(top: 0f);
        var body = Grenade(Sphere("Ball", new Vector3(0f, 3f, 0f), 0.25f), bounciness);
        // Waits in two stages, because the second condition already holds while the ball hangs
        // still at the start. First it must get near the floor or be rising, then it must have
        // stopped falling.
        runner.RunUntil(() => body.Velocity.Y > 0f || body.Transform.Position.Y < 0.26f, maxSeconds: 2f);
        runner.RunUntil(() => body.Velocity.Y >= 0f, maxSeconds: 2f);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            runner.Frames(1);
            peak = MathF.Max(peak, body.Transform.Position.Y - 0.25f);
        }
        Assert.True(peak >= lowestPeak && peak <= highestPeak,
            $"dropped from 2.75 above the floor with bounciness {bounciness}, the ball rose {peak}");
    }

    [Fact]
    public void A_fast_small_body_does_not_pass_through_a_thin_floor()
    {
        var world = new World();
        Floor(top: 0f, thickness: 0.05f);
        var body = Grenade(Sphere("Grenade", new Vector3(0f, 2f, 0f), 0.05f));
        // At this speed a 0.02 step covers 1.2, going from 2 to about 0.8 and then to about -0.4.
        // The floor is 0.05 thick and the ball 0.1 across, so testing overlap only at the end of
        // steps would miss the hit.
        body.Velocity = new Vector3(0f, -60f, 0f);
        new HeadlessRunner(world, 0.02f).Seconds(1f);
        Assert.True(MathF.Abs(body.Transform.Position.Y - 0.05f) < 1e-3f, $"the grenade fell through the floor to {body.Transform.Position.Y}");
    }

    [Fact]
    public void A_kinematic_body_stays_where_code_puts_it()
    {
        var world = new World();
        var body = Grenade(Sphere("Platform", new Vector3(0f, 2f, 0f), 0.5f));
        body.IsKinematic = true;
        new HeadlessRunner(world, 0.02f).Seconds(1f);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);
    }

    /// <summary>
    /// For mass 2 and one 0.02 step, Force gives 10 / 2 * 0.02 = 0.1, Impulse gives 10 / 2 = 5, and
    /// VelocityChange ignores mass and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_of_ten_changes_a_two_kilogram_body_as_its_mode_says(ForceMode mode, float speedAfterOneStep)
    {
        var world = new World();
        var body = Grenade(Sphere("Grenade", Vector3.Zero, 0.1f));
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        new HeadlessRunner(world, 0.02f).Frames(1);
        Assert.Equal(speedAfterOneStep, body.Velocity.X, 4);
        // The position must already use the new velocity in the same step: for Force, 0.1 * 0.02 =
        // 0.002.
        Assert.Equal(speedAfterOneStep * 0.02f, body.Transform.Position.X, 4);
    }
}
