/*
 * Checks CharacterMotor on floors, walls and steps. Some tests attach a Walker, which moves the
 * motor once per frame while a HeadlessRunner advances the world at 60 frames a second; the others
 * call Move directly and need no frames. The transform's position is at the character's feet, so y
 * = 0 means standing on a floor whose top is 0.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

public class CharacterMotorTests
{
    /// <summary>Walks the character every frame the way the player controller does: walking speed plus its own gravity.</summary>
    private sealed class Walker : Component
    {
        public Vector3 WalkVelocity;
        public float FallSpeed;
        /// <summary>
        /// Gathers the flags of all moves so far, so a wall touched in any earlier frame can still
        /// be checked at the end of a run.
        /// </summary>
        public CollisionFlags Touched;

        protected override void Update()
        {
            var motor = GetComponent<CharacterMotor>()!;
            // On the ground the speed is held at -1 instead of building up, which keeps a small
            // downward push in every move. In the air 9.81 is added to the fall for each second.
            FallSpeed = motor.IsGrounded ? -1f : FallSpeed - 9.81f * Time.DeltaTime;
            Touched |= motor.Move((WalkVelocity + new Vector3(0f, FallSpeed, 0f)) * Time.DeltaTime);
        }
    }

    private static (CharacterMotor Motor, Walker Walker) Player(Vector3 feet, Vector3 walkVelocity)
    {
        var motor = Character(feet);
        // The walker looks up the motor in every update without a null check, so both must sit on
        // the same object.
        var walker = motor.GameObject.AddComponent<Walker>();
        walker.WalkVelocity = walkVelocity;
        return (motor, walker);
    }

    [Fact]
    public void A_falling_character_lands_and_stands_on_the_floor_without_jitter()
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 1f / 60f);
        Floor(top: 0f);
        var (motor, _) = Player(new Vector3(0f, 3f, 0f), Vector3.Zero);

        // A fall of 3 units takes about 0.8 seconds under this gravity, so the limit of 3 seconds
        // leaves ample room.
        Assert.True(runner.RunUntil(() => motor.IsGrounded, maxSeconds: 3f), $"the character never landed; it is at {motor.Transform.Position}");
        var heights = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            runner.Frames(1);
            heights.Add(motor.Transform.Position.Y);
            Assert.True(motor.IsGrounded, "the standing character lost the ground");
        }
        Assert.True(heights.All(h => MathF.Abs(h) < 1e-3f), $"the character stands between {heights.Min()} and {heights.Max()}, not on the floor");
    }

    [Fact]
    public void A_character_pushed_diagonally_into_a_wall_slides_along_it()
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 1f / 60f);
        Floor(top: 0f);
        // The wall's face is at z = -1.5, so the capsule of radius 0.5 stops with its centre at z = -1.
        Box("Wall", new Vector3(0f, 1.5f, -2f), new Vector3(40f, 3f, 1f));
        var (motor, walker) = Player(Vector3.Zero, new Vector3(3f, 0f, -3f));

        runner.Seconds(2f);

        var position = motor.Transform.Position;
        Assert.True(MathF.Abs(position.Z + 1f) < 1e-3f, $"the character is at z = {position.Z}, not against the wall at -1");
        // Two seconds at 3 units a second make 6 along X. Losing speed to the wall would show here
        // as a shorter distance.
        Assert.True(position.X > 5.9f, $"the character moved only {position.X} along the wall instead of about 6");
        Assert.True(MathF.Abs(position.Y) < 1e-3f, $"the character left the floor to y = {position.Y}");
        Assert.True((walker.Touched & CollisionFlags.Sides) != 0, "the wall was never reported as touched");
        Assert.True(motor.IsGrounded, "the character sliding along the wall is not on the ground");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void A_long_move_stops_at_a_thin_wall_instead_of_passing_through(float moveLength)
    {
        var world = new World();
        Floor(top: 0f);
        Box("Thin wall", new Vector3(0f, 1.5f, -0.7f), new Vector3(4f, 3f, 0.05f));
        var motor = Character(new Vector3(0f, 0f, 0f));
        for (var i = 0; i < 5; i++) motor.Move(new Vector3(0f, -0.01f, -moveLength));
        // The wall's near face is at z = -0.675, so a capsule of radius 0.5 should stop near
        // -0.175, and the limit of about -0.2 allows a little slack. A single move of 1 would
        // carry the centre right past the wall.
        Assert.True(motor.Transform.Position.Z > -0.2f - 1e-3f, $"moves of {moveLength} carried the character to z = {motor.Transform.Position.Z}, through the wall");
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, motor.CollisionFlags);
    }

    /// <summary>
    /// The step begins at z = -2. Walking 1.5 seconds at 3 units a second would reach -4.5, well
    /// onto it, whereas a character blocked by the ledge stops one radius short, at -1.5.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void A_walking_character_climbs_a_step_no_higher_than_its_step_offset(float stepHeight, bool climbs)
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 1f / 60f);
        Floor(top: 0f);
        Box("Step", new Vector3(0f, stepHeight / 2f, -4f), new Vector3(4f, stepHeight, 4f));
        var (motor, _) = Player(Vector3.Zero, new Vector3(0f, 0f, -3f));

        runner.Seconds(1.5f);

        var position = motor.Transform.Position;
        if (climbs)
        {
            Assert.True(position.Z < -2.5f && MathF.Abs(position.Y - stepHeight) < 1e-3f,
                $"the character did not climb the {stepHeight} step; it is at {position}");
        }
        else
        {
            Assert.True(MathF.Abs(position.Z + 1.5f) < 1e-3f && MathF.Abs(position.Y) < 1e-3f,
                $"the character got onto the {stepHeight} ledge or stopped short; it is at {position}");
        }
        Assert.True(motor.IsGrounded, "the character is not standing after walking up to the step");
    }

    [Fact]
    public void Colliders_carried_by_the_character_do_not_block_it()
    {
        var world = new World();
        Floor(top: 0f);
        var motor = Character(Vector3.Zero);
        // The weapon spans z = -0.3 to -1.3, overlapping the capsule's front and reaching beyond
        // it. If it counted as an obstacle, the forward move of 0.2 would be cut short.
        var weapon = Box("Weapon", new Vector3(0f, 1.5f, -0.8f), new Vector3(0.2f, 0.2f, 1f));
        weapon.Transform.SetParent(motor.Transform);
        motor.Move(new Vector3(0f, -0.01f, -0.2f));
        Assert.Equal(-0.2f, motor.Transform.Position.Z, 4);
    }
}
