/*
 * Checks which enter, stay and exit calls a trigger contact produces, and at which physics step. A
 * TriggerLog on one or both objects records the calls, while Mover shifts an object during physics
 * steps and OnNextUpdate changes the scene from a frame update. With frames of 0.02 the tests
 * count on one physics step per frame, and on that step coming before Update in the same frame. A
 * change made in Update is therefore heard one frame later.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Physics;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>Moves its object by a fixed offset every physics step, through its character motor when it has one.</summary>
    private sealed class Mover : Component
    {
        public Vector3 PerStep;

        /// <summary>
        /// A character is moved through its motor instead of having its position written, so the
        /// crossing test covers that path as well.
        /// </summary>
        protected override void FixedUpdate()
        {
            if (GetComponent<CharacterMotor>() is { } motor) motor.Move(PerStep);
            else Transform.Position += PerStep;
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("character")]
    public void A_body_crossing_a_trigger_enters_once_stays_each_step_and_leaves_once(string shape)
    {
        var world = new World();
        var volume = Box("BombSite", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
        var siteLog = volume.GameObject.AddComponent<TriggerLog>();
        // Every shape reaches 0.5 along X, so it overlaps the volume while its centre is within 1.5.
        var start = new Vector3(-3.05f, 0f, 0f);
        // The capsule lies along X, so its reach is half its height, not its radius. The
        // character's position is its feet, so it starts 0.5 lower to bring its middle to the
        // volume's height.
        Collider crossing = shape switch
        {
            "sphere" => Sphere("Visitor", start, 0.5f),
            "box" => Box("Visitor", start, Vector3.One),
            "capsule" => Capsule("Visitor", start, 0.25f, 1f, direction: 0),
            _ => Character(start - new Vector3(0f, 0.5f, 0f), radius: 0.5f, height: 1f),
        };
        var visitorLog = crossing.GameObject.AddComponent<TriggerLog>();
        // Starting at -3.05 keeps the centre off the exact touching distance of 1.5. It stands at
        // -1.55 after 15 moves and -1.45 after 16, then at 1.45 after 45 and 1.55 after 46, so
        // rounding cannot add or drop a step and 70 frames are enough.
        crossing.GameObject.AddComponent<Mover>().PerStep = new Vector3(0.1f, 0f, 0f);

        new HeadlessRunner(world, 0.02f).Frames(70);

        // Centres -1.45 to 1.45 in steps of 0.1 overlap: 30 physics steps.
        var expected = new[] { "enter" }.Concat(Enumerable.Repeat("stay", 29)).Append("exit").ToList();
        Assert.True(expected.SequenceEqual(siteLog.Events), $"the bomb site heard [{string.Join(",", siteLog.Events)}] while a {shape} crossed it");
        // Both sides of the contact must hear the same sequence, although only the volume is a
        // trigger.
        Assert.True(expected.SequenceEqual(visitorLog.Events), $"the crossing {shape} heard [{string.Join(",", visitorLog.Events)}]");
    }

    /// <summary>Runs a piece of game code once, in the next frame update.</summary>
    private sealed class OnNextUpdate : Component
    {
        public Action? Run;

        /// <summary>
        /// Clearing Run after the call keeps the action from repeating in later frames.
        /// </summary>
        protected override void Update()
        {
            Run?.Invoke();
            Run = null;
        }
    }

    [Theory]
    [InlineData("deactivate the object")]
    [InlineData("disable the collider")]
    [InlineData("destroy the object")]
    public void A_collider_that_stops_taking_part_leaves_at_the_next_physics_step(string action)
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 0.02f);
        var door = Box("Door", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        var script = door.GameObject.AddComponent<OnNextUpdate>();
        var player = Sphere("Player", Vector3.Zero, 0.5f);
        runner.Frames(3);
        Assert.Equal(new[] { "enter", "stay", "stay" }, doorLog.Events);

        script.Run = action switch
        {
            "deactivate the object" => () => player.GameObject.SetActive(false),
            "disable the collider" => () => player.Enabled = false,
            _ => () => GameObject.Destroy(player.GameObject),
        };
        // This frame's physics step runs before the script acts, so the door still hears a stay,
        // the third in the final list. The exit is due at the step of the following frame.
        runner.Frames(1);
        Assert.True(doorLog.Count("exit") == 0, $"the door saw the player leave before the physics step after they {action}");
        runner.Frames(1);
        Assert.True(doorLog.Count("exit") == 1, $"the door did not see the player leave at the physics step after they {action}");
        // The extra frames show that the exit is not repeated and that no stay follows it.
        runner.Frames(5);
        Assert.Equal(new[] { "enter", "stay", "stay", "stay", "exit" }, doorLog.Events);
    }

    [Theory]
    [InlineData("the player is carried out of the door")]
    [InlineData("the player's holder is carried away")]
    [InlineData("the door stops being a trigger")]
    [InlineData("the player is deactivated while objects are being built")]
    public void A_change_between_physics_steps_is_seen_at_the_next_one(string change)
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 0.02f);
        var door = Box("Door", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        var script = door.GameObject.AddComponent<OnNextUpdate>();
        var holder = new GameObject("Holder");
        var player = Sphere("Player", Vector3.Zero, 0.5f);
        // Parenting lets one case move the player through its holder alone, without writing to the
        // player's own transform. The contact must notice a position that changed only by
        // inheritance.
        player.Transform.SetParent(holder.Transform);
        runner.Frames(3);
        Assert.Equal(new[] { "enter", "stay", "stay" }, doorLog.Events);

        // The carried cases go 5 away, well past the 1.5 at which the box's half side of 1 and the
        // sphere's radius of 0.5 stop overlapping. The other two leave the player in place and end
        // the contact by changing a collider's state.
        script.Run = change switch
        {
            "the player is carried out of the door" => () => player.Transform.Position = new Vector3(5f, 0f, 0f),
            "the player's holder is carried away" => () => holder.Transform.Position = new Vector3(0f, 0f, -5f),
            "the door stops being a trigger" => () => door.IsTrigger = false,
            _ => () => world.Construct(null, () => player.GameObject.SetActive(false)),
        };
        // Two frames are needed: the first logs one more stay and then runs the change, the second
        // logs the exit.
        runner.Frames(2);
        Assert.True(doorLog.Events.SequenceEqual(new[] { "enter", "stay", "stay", "stay", "exit" }),
            $"the door heard [{string.Join(",", doorLog.Events)}] after {change}");
    }

    [Fact]
    public void Disabling_the_trigger_itself_ends_its_stays_with_one_leave_and_enabling_it_again_enters_again()
    {
        var world = new World();
        var runner = new HeadlessRunner(world, 0.02f);
        var door = Box("Door", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        Sphere("Player", Vector3.Zero, 0.5f);
        runner.Frames(2);
        // Set between frames and not from Update, so the first of the next three steps already
        // gives the exit. The other two must stay silent.
        door.Enabled = false;
        runner.Frames(3);
        Assert.Equal(new[] { "enter", "stay", "exit" }, doorLog.Events);
        door.Enabled = true;
        runner.Frames(1);
        // The player has not moved, yet the contact must start over with an enter and not resume
        // with a stay.
        Assert.Equal("enter", doorLog.Events[^1]);
    }

    [Fact]
    public void Solid_colliders_without_a_trigger_tell_nobody()
    {
        var world = new World();
        // Both colliders keep the default isTrigger of false and overlap fully, so an empty log is
        // due to the missing trigger and not to distance.
        var wall = Box("Wall", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var wallLog = wall.GameObject.AddComponent<TriggerLog>();
        Sphere("Ball", Vector3.Zero, 0.5f);
        new HeadlessRunner(world, 0.02f).Frames(5);
        Assert.Empty(wallLog.Events);
    }
}
