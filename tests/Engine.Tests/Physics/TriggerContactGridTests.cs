using System.Numerics;
using System.Text.RegularExpressions;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Physics;
using static TriFront.Engine.Tests.Physics.PhysicsScene;

namespace TriFront.Engine.Tests.Physics;

/// <summary>
/// Trigger contacts where the colliders move between the cells of the physics grid, jump far away or
/// leave and rejoin: each contact must still read as a walk of every collider would report it.
/// </summary>
public class TriggerContactGridTests
{
    /// <summary>
    /// Numbers the physics steps, 0 being the world's first, taken before any component started, and runs
    /// the actions due at a step before its contacts.
    /// </summary>
    private sealed class Timeline : Component
    {
        public int Step;
        public readonly Dictionary<int, Action> At = new();

        protected override void FixedUpdate()
        {
            Step++;
            if (At.TryGetValue(Step, out var action)) action();
        }
    }

    /// <summary>Notes, for each other collider, what the object heard at which physics step.</summary>
    private sealed class StepLog : Component
    {
        public Timeline Clock = null!;
        public readonly Dictionary<string, List<string>> Heard = new();
        public readonly List<string> Enters = new();

        protected override void OnTriggerEnter(Collider other)
        {
            Note(other, "enter");
            Enters.Add(other.GameObject.Name);
        }

        protected override void OnTriggerStay(Collider other) => Note(other, "stay");
        protected override void OnTriggerExit(Collider other) => Note(other, "exit");

        private void Note(Collider other, string kind)
        {
            if (!Heard.TryGetValue(other.GameObject.Name, out var list)) Heard[other.GameObject.Name] = list = new List<string>();
            list.Add($"{kind}@{Clock.Step}");
        }

        /// <summary>The calls about one collider, runs of stays on consecutive steps folded into a range.</summary>
        public string Summary(string other)
        {
            var text = string.Join(" ", Heard.GetValueOrDefault(other) ?? new List<string>());
            // "stay@4 stay@5 stay@6" reads "stay@4-6"; a gap in the steps starts a new run.
            var folded = new List<string>();
            foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var m = Regex.Match(word, @"^stay@(\d+)$");
                var last = folded.Count > 0 ? Regex.Match(folded[^1], @"^stay@(\d+)(?:-(\d+))?$") : Match.Empty;
                if (m.Success && last.Success)
                {
                    var end = int.Parse(last.Groups[2].Success ? last.Groups[2].Value : last.Groups[1].Value);
                    if (int.Parse(m.Groups[1].Value) == end + 1)
                    {
                        folded[^1] = $"stay@{last.Groups[1].Value}-{end + 1}";
                        continue;
                    }
                }
                folded.Add(word);
            }
            return string.Join(" ", folded);
        }
    }

    /// <summary>Moves its object by a fixed offset every physics step.</summary>
    private sealed class Mover : Component
    {
        public Vector3 PerStep;

        protected override void FixedUpdate() => Transform.Position += PerStep;
    }

    [Theory]
    // A trigger 12 long over two cell seams; a sphere walks in from cells away and along it 0.5 a step.
    [InlineData("walk over cell seams", "Visitor", "enter@20 stay@21-45 exit@46")]
    // A body the solver slides 0.4 a step from cells away through a trigger that straddles a seam.
    [InlineData("body slides over a seam", "Visitor", "enter@23 stay@24-30 exit@31")]
    // The trigger jumps onto a crate in far cells at step 3 and back home at step 6.
    [InlineData("trigger carried away and back", "Crate", "enter@3 stay@4-5 exit@6")]
    // A collider resting inside is disabled at step 3 and enabled again at step 5.
    [InlineData("collider disabled and enabled", "Visitor", "enter@0 stay@1-2 exit@3 enter@5 stay@6-59")]
    // The trigger grows to reach a crate at step 4 and shrinks back at step 7.
    [InlineData("trigger resized", "Crate", "enter@4 stay@5-6 exit@7")]
    // A crate is taken out, grown to reach the trigger and put back, all within step 3.
    [InlineData("crate regrown while out", "Crate", "enter@3 stay@4-59")]
    // Two overlapping triggers are one contact, told once a step.
    [InlineData("trigger meets trigger", "Zone", "enter@0 stay@1-59")]
    public void Contacts_follow_colliders_across_the_grid(string scene, string other, string expected)
    {
        var world = new World();
        var clock = new GameObject("Timeline").AddComponent<Timeline>();
        var site = Build(scene, clock);
        var log = site.GameObject.AddComponent<StepLog>();
        log.Clock = clock;

        new HeadlessRunner(world, 0.02f).Frames(60);

        Assert.Equal(expected, log.Summary(other));
    }

    private static Collider Build(string scene, Timeline clock)
    {
        switch (scene)
        {
            case "walk over cell seams":
            {
                var site = Box("Site", new Vector3(0f, 0f, 6f), new Vector3(2f, 2f, 12f), isTrigger: true);
                Sphere("Visitor", new Vector3(0f, 0f, -10.25f), 0.5f).GameObject.AddComponent<Mover>().PerStep = new Vector3(0f, 0f, 0.5f);
                return site;
            }
            case "body slides over a seam":
            {
                var site = Box("Site", new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f), isTrigger: true);
                var body = Sphere("Visitor", new Vector3(-6.95f, 0f, 0f), 0.5f).GameObject.AddComponent<Rigidbody>();
                body.UseGravity = false;
                body.Velocity = new Vector3(20f, 0f, 0f);
                return site;
            }
            case "trigger carried away and back":
            {
                var site = Sphere("Site", Vector3.Zero, 1f, isTrigger: true);
                Box("Crate", new Vector3(30f, 0f, 30f), Vector3.One);
                clock.At[3] = () => site.Transform.Position = new Vector3(30f, 0f, 30f);
                clock.At[6] = () => site.Transform.Position = Vector3.Zero;
                return site;
            }
            case "collider disabled and enabled":
            {
                var site = Box("Site", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
                var visitor = Sphere("Visitor", Vector3.Zero, 0.5f);
                clock.At[3] = () => visitor.Enabled = false;
                clock.At[5] = () => visitor.Enabled = true;
                return site;
            }
            case "trigger resized":
            {
                var site = Box("Site", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
                Box("Crate", new Vector3(9f, 0f, 0f), Vector3.One);
                clock.At[4] = () => site.Size = new Vector3(20f, 2f, 2f);
                clock.At[7] = () => site.Size = new Vector3(2f, 2f, 2f);
                return site;
            }
            case "crate regrown while out":
            {
                var site = Box("Site", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
                var crate = Box("Crate", new Vector3(5f, 0f, 0f), Vector3.One);
                clock.At[3] = () =>
                {
                    crate.Enabled = false;
                    crate.Size = new Vector3(10f, 1f, 1f);
                    crate.Enabled = true;
                };
                return site;
            }
            case "trigger meets trigger":
            {
                var site = Box("Site", Vector3.Zero, new Vector3(2f, 2f, 2f), isTrigger: true);
                Box("Zone", new Vector3(3.5f, 0f, 0f), new Vector3(6f, 2f, 2f), isTrigger: true);
                return site;
            }
            default: throw new ArgumentOutOfRangeException(nameof(scene), scene);
        }
    }

    [Fact]
    public void Colliders_entering_in_one_step_are_told_in_the_order_they_joined_wherever_they_lie()
    {
        var world = new World();
        var clock = new GameObject("Timeline").AddComponent<Timeline>();
        var site = Box("Site", new Vector3(4f, 0f, 0f), new Vector3(16f, 2f, 16f), isTrigger: true);
        var log = site.GameObject.AddComponent<StepLog>();
        log.Clock = clock;
        // Joined far side first, then near side, then the middle: the grid files them in other orders.
        foreach (var (name, x) in new[] { ("East", 10f), ("West", -2f), ("Middle", 4f) })
            Sphere(name, new Vector3(x, 0f, 5f - x), 0.5f).GameObject.AddComponent<StepLog>().Clock = clock;

        new HeadlessRunner(world, 0.02f).Frames(2);

        Assert.Equal(new[] { "East", "West", "Middle" }, log.Enters);
    }
}
