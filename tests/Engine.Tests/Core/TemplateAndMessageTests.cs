/*
 * Tests how objects are copied, sent messages, found and destroyed. Small components such as
 * Turret, Casing and Counter count what happens to them, and the tests read those counts after a
 * clone, a message or some frames. A clone must point references inside the template at its own
 * parts and keep references to anything outside. Messages find methods by name, so the strings in
 * the tests must match the method names.
 */
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Tests.Core;

/// <summary>
/// The whole class runs alone for the sake of the one test that counts allocated bytes.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TemplateAndMessageTests
{
    /// <summary>
    /// The fields cover the kinds of data a clone has to handle: a reference inside the template,
    /// one outside it, an array, a list and plain values. Woken counts the calls of Awake.
    /// </summary>
    private sealed class Turret : Component
    {
        public Transform? Barrel;
        public GameObject? Outside;
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<int> Ammo = new();
        public float Health = 100;
        public int Woken;
        protected override void Awake() => Woken++;
        public void Damage(float amount) => Health -= amount;
        public void Die() => Health = 0;
    }

    [Fact]
    public void A_copy_of_a_template_brings_its_children_and_points_inside_itself()
    {
        var world = new World();
        var outside = new GameObject("outside");
        Turret template = null!;
        world.Construct(null, () =>
        {
            var root = new GameObject("turret") { Tag = "Enemy", Layer = 3 };
            var barrel = new GameObject("barrel");
            barrel.Transform.SetParent(root.Transform);
            barrel.Transform.LocalPosition = new(0, 1, 0);
            template = root.AddComponent<Turret>();
            template.Barrel = barrel.Transform;
            template.Outside = outside;
            template.Parts = new[] { barrel };
            template.Ammo.Add(30);
            // Switched off while Construct still holds back waking, so the template never wakes
            // and its Woken stays 0.
            root.SetActive(false);
        });

        var copy = GameObject.Clone(template.GameObject, new System.Numerics.Vector3(5, 0, 0), System.Numerics.Quaternion.Identity);
        copy.SetActive(true);
        var turret = copy.GetComponent<Turret>()!;

        Assert.Equal(("turret", "Enemy", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Same(copy.Transform.GetChild(0), turret.Barrel);
        Assert.Same(copy.Transform.GetChild(0).GameObject, turret.Parts[0]);
        Assert.Same(outside, turret.Outside);
        // The clone's position (5, 0, 0) plus the barrel's local (0, 1, 0).
        Assert.Equal(new System.Numerics.Vector3(5, 1, 0), turret.Barrel!.Position);
        // Added to the copy only; a list shared by both would show two entries on the template.
        turret.Ammo.Add(10);
        Assert.Single(template.Ammo);
        Assert.Equal(1, turret.Woken);
        Assert.Equal(0, template.Woken);
    }

    [Fact]
    public void Messages_reach_every_receiver_and_a_missing_required_receiver_is_reported()
    {
        var world = new World();
        var target = new GameObject("target");
        var turret = target.AddComponent<Turret>();
        var errors = new List<string>();
        void Sink(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        Log.AddSink(Sink);
        try
        {
            Assert.True(target.SendMessage("Damage", 30f));
            // An int sent to a method that takes a float still has to arrive: 100 - 30 - 5 = 65.
            Assert.True(target.SendMessage("Damage", 5));
            Assert.Equal(65f, turret.Health);
            Assert.False(target.SendMessage("OnAIDeath"));
            Assert.Empty(errors);
            // The same message with no receiver as above, but only with requireReceiver does it
            // log an error.
            Assert.False(target.SendMessage("OnAIDeath", null, requireReceiver: true));
            Assert.Single(errors);
            Assert.True(target.SendMessage("Die"));
            Assert.Equal(0f, turret.Health);
        }
        finally { Log.RemoveSink(Sink); }
        Assert.NotNull(world);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_game_time_and_finding_by_tag_skips_inactive_objects()
    {
        var world = new World();
        var a = new GameObject("a") { Tag = "Bomb" };
        var b = new GameObject("b") { Tag = "Bomb" };
        a.SetActive(false);
        Assert.Same(b, GameObject.FindWithTag("Bomb"));
        // Due at 0.5 s of game time, so b still stands at 0.4 s and is gone at 0.6 s. The object a
        // keeps the tag but is inactive, so the last search finds nothing.
        GameObject.Destroy(b, 0.5f);
        var runner = new TriFront.Engine.Hosting.HeadlessRunner(world);
        runner.Seconds(0.4f);
        Assert.False(b.IsDestroyed);
        runner.Seconds(0.2f);
        Assert.True(b.IsDestroyed);
        Assert.Null(GameObject.FindWithTag("Bomb"));
    }

    private sealed class Casing : Component
    {
        public int Updates, Destroyed;
        public GameObject? TakesAlong;
        protected override void Update() => Updates++;
        protected override void OnDestroy()
        {
            Destroyed++;
            // Asks for another destroy while one is being carried out. TakesAlong is null unless a
            // test sets it.
            GameObject.Destroy(TakesAlong);
        }
    }

    [Fact]
    public void Timed_destroys_due_on_one_frame_leave_every_list_at_once_and_the_rest_play_on()
    {
        var world = new World();
        var casings = Enumerable.Range(0, 6).Select(i => new GameObject("casing" + i).AddComponent<Casing>()).ToList();
        var child = new GameObject("shell");
        child.Transform.SetParent(casings[1].Transform, keepWorldPose: false);
        child.AddComponent<Casing>();
        // Casing 5 has no timer of its own and goes only because casing 2 takes it along. The
        // shell goes with its parent, casing 1, which leaves 3 and 4.
        casings[2].TakesAlong = casings[5].GameObject;
        foreach (var i in new[] { 0, 1, 2 }) GameObject.Destroy(casings[i].GameObject, 0.1f);
        var runner = new TriFront.Engine.Hosting.HeadlessRunner(world);

        runner.Seconds(0.2f);

        Assert.Equal([casings[3], casings[4]], GameObject.FindAll<Casing>(includeInactive: true));
        Assert.All(casings.Where(c => c != casings[3] && c != casings[4]), c => Assert.Equal(1, c.Destroyed));
        // Counts are read after the destroys and compared after more frames: a survivor's must
        // grow, while that of a destroyed casing must stand still.
        var (before, gone) = (casings[3].Updates, casings[0].Updates);
        runner.Seconds(0.1f);
        Assert.True(casings[3].Updates > before, "a casing left standing stopped updating");
        Assert.Equal(gone, casings[0].Updates);
    }

    [Fact]
    public void Messages_sent_every_frame_make_no_garbage_once_their_receivers_are_known()
    {
        var world = new World();
        var target = new GameObject("target");
        var turret = target.AddComponent<Turret>();
        // A second component with neither Damage nor OnAIDeath, so the search also passes over one
        // that does not receive.
        target.AddComponent<Counter>();
        // An animation event's argument is stored boxed and sent as it is.
        object stored = 2f;
        // Covers three ways to send: a float passed directly, which must not be boxed on the way,
        // a value boxed beforehand, and a message nobody receives.
        void SendRound()
        {
            target.SendMessage("Damage", 1f);
            target.SendMessage("Damage", stored);
            target.SendMessage("OnAIDeath");
        }
        // The first round may allocate while the receivers are looked up, so it stays outside the
        // count.
        SendRound();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing but the rounds may stand between the two readings, as an assertion here could
        // allocate on the same thread.
        for (var i = 0; i < 20; i++) SendRound();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Each round takes off 1 + 2 = 3, and the round before the count makes it 21, so 37 is
        // left.
        Assert.Equal(100f - 21 * 3f, turret.Health);
        Assert.True(allocated == 0, $"20 rounds of messages allocated {allocated} B");
        Assert.NotNull(world);
    }

    private sealed class Counter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_target_and_keeps_its_own_listeners()
    {
        var world = new World();
        TriFront.Engine.UI.Button button = null!;
        Counter counter = null!;
        world.Construct(null, () =>
        {
            var go = new GameObject("cell");
            counter = go.AddComponent<Counter>();
            button = go.AddComponent<TriFront.Engine.UI.Button>();
            // The listener is bound to this object's Counter; the clone has to bind it to its own,
            // or the click would count here.
            button.OnClick.AddListener(counter.Count);
        });

        var copy = GameObject.Clone(button.GameObject);
        var copiedButton = copy.GetComponent<TriFront.Engine.UI.Button>()!;
        copiedButton.OnClick.Invoke();
        Assert.Equal((0, 1), (counter.Clicks, copy.GetComponent<Counter>()!.Clicks));

        // Added to the copy alone, so the counts become 1 and 2; a shared list would show 2 for
        // both.
        copiedButton.OnClick.AddListener(() => { });
        Assert.Equal((1, 2), (button.OnClick.ListenerCount, copiedButton.OnClick.ListenerCount));
    }
}
