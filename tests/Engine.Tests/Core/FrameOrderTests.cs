/*
 * Pins down when the engine calls a component's methods. Recorder writes a line from each
 * callback, and the tests compare the whole list, so both a missing call and a wrong order fail.
 * World.Construct puts off creation callbacks until its delegate has returned, whereas a component
 * added outside it is woken inside AddComponent. Seen and the inactive child test the two sides of
 * that rule.
 */
using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("activate");
        protected override void Start()
        {
            Calls.Add("first frame");
            // The coroutine runs up to its first yield inside this call, so "sequence begins"
            // comes before the first "frame".
            StartCoroutine(Sequence());
            // Due after 0.01 s, and the expected order has it in the second frame, after the
            // coroutine resumes.
            Invoke(nameof(Delayed), 0.01f);
        }
        protected override void FixedUpdate() => Calls.Add("physics step");
        protected override void Update() => Calls.Add("frame");
        protected override void LateUpdate() => Calls.Add("late frame");
        protected override void OnGUI() => Calls.Add("gui");
        protected override void OnDisable() => Calls.Add("deactivate");
        protected override void OnDestroy() => Calls.Add("destroy");
        private void Delayed() => Calls.Add("delayed call");

        private IEnumerator Sequence()
        {
            Calls.Add("sequence begins");
            yield return null;
            Calls.Add("sequence resumes");
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_engine_order()
    {
        var world = new World();
        Recorder recorder = null!;
        world.Construct(null, () => recorder = new GameObject("probe").AddComponent<Recorder>());
        Assert.Equal(new[] { "create", "activate" }, recorder.Calls);

        var runner = new HeadlessRunner(world, 0.02f);
        runner.Frames(2);
        // Only a request: the object still goes through a whole third frame before it is
        // deactivated and destroyed.
        GameObject.Destroy(recorder.GameObject);
        runner.Frames(1);

        Assert.Equal(new[]
        {
            "create", "activate",
            // frame 1: the physics step runs before the first frame of a new component
            "first frame", "sequence begins", "frame", "late frame", "gui",
            // frame 2
            "physics step", "frame", "sequence resumes", "delayed call", "late frame", "gui",
            // frame 3: destroyed at its end
            "physics step", "frame", "late frame", "gui", "deactivate", "destroy",
        }, recorder.Calls);
    }

    [Fact]
    public void Fields_set_while_a_scene_is_built_are_in_place_before_creation_runs()
    {
        var world = new World();
        Seen seen = null!;
        world.Construct(null, () =>
        {
            seen = new GameObject("a").AddComponent<Seen>();
            seen.Value = 7;
        });
        Assert.Equal(7, seen.ValueAtCreation);

        // No Construct here, so Awake has already run when AddComponent returns, and it saw Value
        // at 0, not 9.
        var late = new GameObject("b").AddComponent<Seen>();
        late.Value = 9;
        Assert.Equal(0, late.ValueAtCreation);
        Assert.NotNull(world);
    }

    private sealed class Seen : Component
    {
        public int Value;
        /// <summary>
        /// Starts at -1 to tell a component that has not been woken from one that woke with Value
        /// at 0.
        /// </summary>
        public int ValueAtCreation = -1;
        protected override void Awake() => ValueAtCreation = Value;
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated()
    {
        var world = new World();
        Recorder recorder = null!;
        var holder = new GameObject("holder");
        world.Construct(null, () =>
        {
            var child = new GameObject("child");
            child.Transform.SetParent(holder.Transform);
            // Switched off before the component is added, so there is no moment at which Recorder
            // could wake.
            child.SetActive(false);
            recorder = child.AddComponent<Recorder>();
        });
        new HeadlessRunner(world).Frames(2);
        Assert.Empty(recorder.Calls);

        // Waking happens within the call, as no frame runs before the check.
        recorder.GameObject.SetActive(true);
        Assert.Equal(new[] { "create", "activate" }, recorder.Calls);
        // Turning off the parent reaches the child, though the child's own switch stays on.
        holder.SetActive(false);
        Assert.Equal("deactivate", recorder.Calls[^1]);
    }
}
