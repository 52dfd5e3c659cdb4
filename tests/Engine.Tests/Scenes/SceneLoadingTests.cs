/*
 * Checks how scenes are registered, built and swapped, at once with LoadNow, at the end of a frame
 * with Load, or over several frames with LoadInBackground. Small components write their lifecycle
 * calls into a shared list or counter, and the tests compare it with the expected order. A
 * background load does its steps between frames, keeps what it builds in Held, and stops at 0.9
 * progress until AllowActivation lets it switch. HeadlessRunner or World.Step drives the frames,
 * so each test controls how far a load has come.
 */
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;

namespace TriFront.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so it counts over all instances and carries over between tests. A test that
        /// reads it sets it to 0 first.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    /// <summary>Writes what the engine calls on it into a shared log, by its object's name.</summary>
    private sealed class Witness : Component
    {
        /// <summary>
        /// Assigned only after AddComponent returns, so this component must not log from Awake or
        /// OnEnable.
        /// </summary>
        public List<string> Log = null!;
        protected override void Update() => Log.Add($"update {GameObject.Name}");
        protected override void OnDisable() => Log.Add($"disable {GameObject.Name}");
        protected override void OnDestroy() => Log.Add($"destroy {GameObject.Name}");
    }

    private static void Witnessed(List<string> log, string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, keepWorldPose: false);
        go.AddComponent<Witness>().Log = log;
    }

    [Fact]
    public void A_load_retires_each_object_of_the_old_scene_once_and_the_survivors_run_on_in_their_order()
    {
        var world = new World();
        var log = new List<string>();
        // The survivors are made first and last with 600 objects between them, so removing the
        // crowd would expose any reordering of the components that stay.
        world.Scenes.Register("Crowd", () =>
        {
            Witnessed(log, "survivor A");
            for (var i = 0; i < 300; i++)
            {
                Witnessed(log, $"crowd {i}");
                Witnessed(log, $"crowd {i} child", GameObject.Find($"crowd {i}")!.Transform);
            }
            Witnessed(log, "survivor B");
            GameObject.KeepAcrossLoads(GameObject.Find("survivor A")!);
            GameObject.KeepAcrossLoads(GameObject.Find("survivor B")!);
        });
        world.Scenes.Register("Empty", () => { });
        world.Scenes.LoadNow("Crowd");
        var runner = new HeadlessRunner(world);
        runner.Frames(1);

        // Drops the entries of the first frame, so the counts below cover the load alone.
        log.Clear();
        world.Scenes.LoadNow("Empty");
        for (var i = 0; i < 300; i++)
            foreach (var name in new[] { $"crowd {i}", $"crowd {i} child" })
            {
                // A child could be retired twice, once with its parent and once as an object of
                // the old scene, so the count must be exactly one.
                Assert.True(log.Count(l => l == $"disable {name}") == 1, $"{name} was not disabled exactly once by the load");
                Assert.True(log.Count(l => l == $"destroy {name}") == 1, $"{name} was not destroyed exactly once by the load");
            }
        Assert.DoesNotContain(log, l => l.EndsWith("survivor A") || l.EndsWith("survivor B"));

        log.Clear();
        runner.Frames(2);
        // Two frames with two survivors give four updates, and A stays ahead of B in both.
        Assert.Equal(["update survivor A", "update survivor B", "update survivor A", "update survivor B"], log);
        // The 600 retired components must also be gone from the world's own lists, or they would
        // still be counted here.
        Assert.Equal(2, world.ComponentsOfKind<Witness>().Count);
        Assert.Equal(2, GameObject.FindAll<Witness>(includeInactive: true).Count);
    }

    /// <summary>
    /// Both scenes hold an object tagged "Here", so a search by that tag tells which scene is live.
    /// LoadNow has finished its switch when it returns, so callers start inside "First".
    /// </summary>
    private static World TwoSceneWorld()
    {
        var world = new World();
        world.Scenes.Register("First", () => new GameObject("first thing") { Tag = "Here" }.AddComponent<Marker>());
        world.Scenes.Register("Second", () => new GameObject("second thing") { Tag = "Here" });
        world.Scenes.LoadNow("First");
        return world;
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var world = TwoSceneWorld();
        var runner = new HeadlessRunner(world);
        var load = world.Scenes.LoadInBackground("Second");
        // Cleared before the first frame runs, since a load that is allowed to activate would
        // switch as soon as it is ready.
        load.AllowActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            runner.Frames(1);
            progress.Add(load.Progress);
        }
        Assert.Equal(0.9f, progress[^1]);
        // Pairs each value with the one after it; equal neighbours are fine, as progress stands
        // still once it reaches 0.9.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second), "progress went backwards");
        Assert.Equal("First", world.Scenes.Active.Name);
        Assert.False(load.IsDone);

        load.AllowActivation = true;
        runner.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Second", world.Scenes.Active.Name);
        // Build indices follow the order of registration from 0, so the second scene has index 1.
        Assert.Equal(1, world.Scenes.Active.BuildIndex);
    }

    [Fact]
    public void A_background_load_runs_the_scenes_preparation_between_frames_and_reports_its_share_done()
    {
        var world = new World();
        var prepared = new List<int>();
        // Stays -1 if the scene is never built, which keeps that apart from being built before any
        // preparation.
        var builtAfter = -1;
        world.Scenes.Register("First", () => new GameObject("first thing"));
        world.Scenes.Register("Second", () => builtAfter = prepared.Count,
            () => Enumerable.Range(1, 4).Select(i => (Action)(() => prepared.Add(i))).ToList());
        world.Scenes.LoadNow("First");
        // No time for more than the one step each frame always gets.
        world.Scenes.PreparationSecondsPerFrame = 0;
        var runner = new HeadlessRunner(world);
        var load = world.Scenes.LoadInBackground("Second");
        load.AllowActivation = false;

        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            runner.Frames(1);
            progress.Add(load.Progress);
        }

        Assert.Equal([1, 2, 3, 4], prepared);
        // Preparation fills the first 0.9 of the progress, so each of the four steps adds 0.225.
        // The last two frames have nothing left to do and stay at 0.9.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f], progress, (a, b) => Math.Abs(a - b) < 1e-5f);
        Assert.Equal(0.9f, progress[^1]);
        Assert.Equal("First", world.Scenes.Active.Name);
        load.AllowActivation = true;
        runner.Frames(1);
        Assert.Equal("Second", world.Scenes.Active.Name);
        Assert.True(builtAfter == 4, $"the scene was built after {builtAfter} of its 4 preparation steps");
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Awake and OnEnable write here, yet it is assigned after AddComponent returns. That works
        /// only inside a scene build, where waking waits until the building is done.
        /// </summary>
        public List<string>? Log;
        protected override void Awake() => Log!.Add($"awake {GameObject.Name}");
        protected override void OnEnable() => Log!.Add($"enable {GameObject.Name}");
        protected override void Start() => Log!.Add($"start {GameObject.Name}");
    }

    private static GameObject Probed(string name, List<string> log)
    {
        var go = new GameObject(name) { Tag = "Probe" };
        go.AddComponent<Probe>().Log = log;
        return go;
    }

    /// <summary>A scene in three build steps: a root, a child of it made in the next step, another root.</summary>
    private static World SteppedWorld(List<string> log)
    {
        var world = new World();
        world.Scenes.Register("First", () => new GameObject("first thing"));
        world.Scenes.RegisterInSteps("Second", () =>
        {
            // Carries the root from the first step to the second, so the steps depend on running
            // in the order listed.
            GameObject parent = null!;
            return
            [
                () => parent = Probed("a", log),
                () => Probed("b", log).Transform.SetParent(parent.Transform),
                () => Probed("c", log),
            ];
        });
        world.Scenes.LoadNow("First");
        return world;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_built_in_steps_wakes_in_build_order_whether_built_ahead_or_at_once(bool inBackground)
    {
        var log = new List<string>();
        var world = SteppedWorld(log);
        var runner = new HeadlessRunner(world);
        if (inBackground)
        {
            world.Scenes.PreparationSecondsPerFrame = 0;
            var load = world.Scenes.LoadInBackground("Second");
            load.AllowActivation = false;
            var progress = new List<float>();
            for (var i = 0; i < 5; i++)
            {
                runner.Frames(1);
                progress.Add(load.Progress);
                // Built, but nothing of it may be found, woken or drawn before the switch.
                Assert.Null(GameObject.FindWithTag("Probe"));
                Assert.Empty(GameObject.FindAll<Probe>());
                Assert.Empty(log);
            }
            // Three build steps share the 0.9, one a frame, so each adds 0.3.
            Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f, 0.9f], progress, (x, y) => Math.Abs(x - y) < 1e-5f);
            // "b" is missing because it hangs below "a" and is not a root.
            Assert.Equal(["a", "c"], load.Held!.Roots.Select(r => r.Name));
            Assert.Equal("First", world.Scenes.Active.Name);
            load.AllowActivation = true;
        }
        else world.Scenes.Load("Second");

        // One frame completes either route: the plain load builds and switches in it, and the
        // background load, already built, only has to switch.
        runner.Frames(1);
        Assert.Equal("Second", world.Scenes.Active.Name);
        // Each object is woken and enabled before the next one wakes, and the child "b" keeps its
        // place between the two roots.
        Assert.Equal(["awake a", "enable a", "awake b", "enable b", "awake c", "enable c"], log);
        Assert.Equal(["a", "b", "c"], GameObject.FindAllWithTag("Probe").Select(o => o.Name));
        runner.Frames(1);
        // Start waits for the first frame after the switch. Skip(6) passes over the awake and
        // enable entries of the three objects.
        Assert.Equal(["start a", "start b", "start c"], log.Skip(6));
    }

    /// <summary>
    /// Starts the load from inside a running frame, which a test calling the runner from outside
    /// cannot do.
    /// </summary>
    private sealed class LoadsOnItsFirstFrame : Component
    {
        public TriFront.Engine.Scenes.BackgroundLoad? Load;
        protected override void Start() => Load = TriFront.Engine.Scenes.SceneFlow.LoadInBackground("Second");
    }

    [Fact]
    public void The_frame_that_starts_a_load_in_steps_is_shown_before_any_step_runs()
    {
        var log = new List<string>();
        var world = SteppedWorld(log);
        world.Scenes.PreparationSecondsPerFrame = 0;
        var runner = new HeadlessRunner(world);
        LoadsOnItsFirstFrame loader = null!;
        world.Construct(null, () => loader = new GameObject("loader").AddComponent<LoadsOnItsFirstFrame>());

        runner.Frames(1);
        // Each later frame gets at least one step even with no time allowed, so zero progress and
        // no roots show that the starting frame ran none.
        Assert.Equal((0f, 0), (loader.Load!.Progress, loader.Load.Held!.Roots.Count));
        runner.Frames(1);
        Assert.Equal(0.3f, loader.Load.Progress, 1e-5f);
        Assert.Single(loader.Load.Held.Roots);
    }

    [Fact]
    public void A_newer_background_load_throws_away_what_the_older_one_built_without_waking_it()
    {
        var log = new List<string>();
        var world = SteppedWorld(log);
        var runner = new HeadlessRunner(world);
        var first = world.Scenes.LoadInBackground("Second");
        first.AllowActivation = false;
        runner.Frames(3);
        // Copied before the second load begins, so the check below does not depend on what Held
        // contains afterwards.
        var abandoned = first.Held!.Roots.ToList();

        var second = world.Scenes.LoadInBackground("Second");
        // With at least one step a frame, three frames are enough for the three steps. This load
        // was never told to wait, so it also switches.
        runner.Frames(3);

        Assert.All(abandoned, o => Assert.True(o.IsDestroyed, $"'{o.Name}' of the abandoned load is still alive"));
        // Only the newer build woke, once each.
        Assert.Equal(["awake a", "awake b", "awake c"], log.Where(l => l.StartsWith("awake")));
        Assert.Equal("Second", world.Scenes.Active.Name);
        // The scene that was filled in the background becomes the active one itself; its objects
        // are not built again.
        Assert.Same(second.Held, world.Scenes.Active);
        Assert.Equal(3, GameObject.FindAll<Probe>().Count);
    }

    [Fact]
    public void A_load_switches_at_the_end_of_the_frame_and_only_kept_objects_survive()
    {
        var world = TwoSceneWorld();
        Marker.Destroyed = 0;
        var kept = new GameObject("holder") { Tag = "Kept" };
        GameObject.KeepAcrossLoads(kept);
        // Only asks for the switch: "First" stays active until the step below reaches the end of
        // its frame.
        world.Scenes.Load("Second");
        Assert.Equal("First", world.Scenes.Active.Name);

        world.Step(1f / 60f);

        Assert.Equal("Second", world.Scenes.Active.Name);
        Assert.Equal(1, Marker.Destroyed);
        Assert.Equal("second thing", GameObject.FindWithTag("Here")!.Name);
        Assert.Same(kept, GameObject.FindWithTag("Kept"));
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void Loading_a_scene_outside_the_catalogue_is_refused()
    {
        var world = TwoSceneWorld();
        // Assert.Throws accepts only the exact exception type, so an unknown name and an index
        // outside the two registered scenes must fail in different ways.
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Third"));
        Assert.Throws<ArgumentOutOfRangeException>(() => world.Scenes.Load(5));
    }
}
