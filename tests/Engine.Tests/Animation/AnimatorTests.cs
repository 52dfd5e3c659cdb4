/*
 * Tests the animator by playing a small soldier state machine in a headless world and reading back
 * its state, clip time and events. SoldierController builds the states and transitions, and
 * Soldier puts an Animator and a Body on one object and hands back a runner for their world. A
 * test then sets parameters or calls Play, runs frames, and looks at the result. Many of the run
 * times are picked to stop just before or just after a clip's exit point or event, so changing a
 * clip length or an event time moves those checks too.
 */
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Hosting;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Receives the clips' events, the way a soldier script would.</summary>
    private sealed class Body : Component
    {
        /// <summary>
        /// Frame numbers rather than times, so that a shot can be checked to the exact frame.
        /// </summary>
        public readonly List<long> ShotFrames = new();
        public readonly List<string> Steps = new();
        /// <summary>
        /// Called by its name, which SoldierController passes as a string; renaming one without the
        /// other cuts the event off.
        /// </summary>
        public void ShootEvent() => ShotFrames.Add(Time.FrameCount);
        public void Footstep(string foot) => Steps.Add(foot);
    }

    /// <summary>
    /// Idle is added first and is the state a new animator starts in. Die can be entered from any
    /// state, but Reload only from Idle. The shotAt argument moves ShootEvent within the 1 s Shoot
    /// clip, 0.5 being half way.
    /// </summary>
    private static AnimatorController SoldierController(float shotAt = 0.5f)
    {
        var c = new AnimatorController("soldier").AddBool("Run").AddBool("Shoot").AddTrigger("Die").AddTrigger("Reload");
        var idle = c.AddState("Idle", 1f);
        var run = c.AddState("Run", 0.8f);
        var shoot = c.AddState("Shoot", 1f).AddEvent(shotAt, "ShootEvent");
        var reload = c.AddState("Reload", 1.5f, loop: false);
        var die = c.AddState("Die", 2f, loop: false);
        run.AddEvent(0f, "Footstep", "left").AddEvent(0.4f, "Footstep", "right");
        idle.AddTransition(run).When("Run", true);
        run.AddTransition(idle).When("Run", false);
        idle.AddTransition(shoot).When("Shoot", true);
        shoot.AddTransition(idle).When("Shoot", false);
        idle.AddTransition(reload).WhenTriggered("Reload");
        // The only condition is the end of the clip: exit time 1 is its whole length, so Reload
        // leaves after 1.5 s.
        reload.AddTransition(idle).AfterExitTime(1f);
        c.AddAnyStateTransition(die).WhenTriggered("Die");
        return c;
    }

    /// <summary>
    /// The world is made first because the GameObject is given none, yet the runner for this world
    /// has to drive it. Body sits on the animator's own object, where the events arrive. With no
    /// controller passed, the soldier's is used.
    /// </summary>
    private static (HeadlessRunner, Animator, Body) Soldier(AnimatorController? controller = null)
    {
        var world = new World();
        var go = new GameObject("soldier");
        var body = go.AddComponent<Body>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller ?? SoldierController();
        return (new HeadlessRunner(world), animator, body);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_is_used_up()
    {
        var (runner, animator, _) = Soldier();
        runner.Frames(5);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Die");
        runner.Frames(1);
        Assert.Equal("Die", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Die"), "the death trigger was left set after the soldier fell");

        // These 3 s run past the 2 s clip, which does not loop and so must hold at its end:
        // normalized time 1 and state time 2, not 1.5 and 3.
        runner.Seconds(3f);
        var info = animator.GetCurrentState();
        Assert.True(info.IsName("Die"));
        Assert.Equal((2f, 1f, false), (info.Length, info.NormalizedTime, info.Loop));
        Assert.Equal(2f, animator.StateTime);
    }

    /// <summary>
    /// Run has no transition on Reload, so the trigger must survive ten frames there. Clearing the
    /// bool opens the way through Idle, and the two frames allow one for Run to Idle and one for
    /// Idle to Reload.
    /// </summary>
    [Fact]
    public void A_trigger_with_no_way_out_of_the_current_state_waits_for_one()
    {
        var (runner, animator, _) = Soldier();
        animator.SetBool("Run", true);
        runner.Frames(2);
        animator.SetTrigger("Reload");
        runner.Frames(10);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Reload"));

        animator.SetBool("Run", false);
        runner.Frames(2);

        Assert.Equal("Reload", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Reload"));
    }

    [Fact]
    public void A_bool_runs_and_clearing_it_goes_back_to_idle()
    {
        var (runner, animator, _) = Soldier();
        animator.SetBool("Run", true);
        runner.Frames(1);
        Assert.Equal("Run", animator.CurrentStateName);
        Assert.True(animator.GetBool("Run"));

        animator.SetBool("Run", false);
        runner.Frames(1);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_clip_that_does_not_loop_plays_to_its_end_then_leaves_on_exit_time()
    {
        var (runner, animator, _) = Soldier();
        animator.Play("Reload");

        // The first check falls 0.05 s short of the 1.5 s clip's end and the second, at 1.55 s,
        // just past it.
        runner.Seconds(1.45f);
        Assert.Equal("Reload", animator.CurrentStateName);
        runner.Seconds(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_clip_leaves_at_its_exit_point_in_the_loop_after_the_condition_holds()
    {
        var c = new AnimatorController("taunt").AddBool("Calm");
        var taunt = c.AddState("Taunt", 1f);
        var idle = c.AddState("Idle", 1f);
        taunt.AddTransition(idle).When("Calm", true).AfterExitTime(0.5f);
        var (runner, animator, _) = Soldier(c);

        // Calm comes true at 0.7 s, after the first loop's exit point at 0.5 s, so the next way
        // out is at 1.5 s. The checks at 1.45 s and 1.55 s stand on either side of it.
        runner.Seconds(0.7f);
        animator.SetBool("Calm", true);
        runner.Seconds(0.75f);
        Assert.Equal("Taunt", animator.CurrentStateName);
        runner.Seconds(0.1f);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    /// <summary>
    /// The run is 180 frames, three loops of 60. An event half way falls on frames 30, 90 and 150.
    /// One at 0 fires on frame 1 as the clip starts and then at each wrap, while one at 1 fires
    /// only at the ends.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new long[] { 30, 90, 150 })]
    [InlineData(0f, new long[] { 1, 60, 120, 180 })]
    [InlineData(1f, new long[] { 60, 120, 180 })]
    public void A_shot_event_fires_on_its_frame_once_per_loop(float shotAt, long[] frames)
    {
        var (runner, animator, body) = Soldier(SoldierController(shotAt));
        // Play alone would not hold the state: with the bool false, the transition from Shoot back
        // to Idle has its condition met.
        animator.SetBool("Shoot", true);
        animator.Play("Shoot");

        runner.Seconds(3f);

        // 60 frames per second through a 1 s loop: the start of each pass is the end of the one before.
        Assert.Equal(frames, body.ShotFrames);
    }

    [Fact]
    public void Event_arguments_reach_the_receiving_method()
    {
        var (runner, animator, body) = Soldier();
        animator.SetBool("Run", true);
        runner.Frames(1);

        // This is one pass of the 0.8 s Run clip: left at its start, right on the way, and left
        // again as the loop comes round.
        runner.Seconds(0.8f);

        Assert.Equal(new[] { "left", "right", "left" }, body.Steps);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("paused")]
    public void A_frozen_animator_holds_its_clip_and_fires_nothing(string freeze)
    {
        var (runner, animator, body) = Soldier();
        animator.SetBool("Shoot", true);
        animator.Play("Shoot");
        // Stops short of the shot at 0.5 s. If time went on, the 2 s frozen would cross that point
        // twice; the 0.3 s after the thaw reach 0.55 s, so exactly one shot is due.
        runner.Seconds(0.25f);
        var heldAt = animator.StateTime;

        if (freeze == "disabled") animator.Enabled = false;
        else runner.World.Clock.TimeScale = 0f;
        runner.Seconds(2f);

        Assert.Equal(heldAt, animator.StateTime);
        Assert.Empty(body.ShotFrames);
        animator.Enabled = true;
        runner.World.Clock.TimeScale = 1f;
        runner.Seconds(0.3f);
        Assert.Single(body.ShotFrames);
    }

    [Fact]
    public void An_unknown_parameter_is_reported_once_and_changes_nothing()
    {
        var (runner, animator, _) = Soldier();
        var warnings = new List<string>();
        void Collect(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        // The sink goes on the static Log, not on this world, so the finally block must take it
        // off or it would go on collecting after the test.
        Log.AddSink(Collect);
        try
        {
            for (var i = 0; i < 3; i++)
            {
                animator.SetBool("Crouch", true);
                animator.SetTrigger("Crouch");
                runner.Frames(1);
            }
            Assert.False(animator.GetBool("Crouch"));
            // Run exists but is a bool, so setting it as a trigger earns a warning of its own. All
            // the calls that name Crouch share the first one.
            animator.SetTrigger("Run");
        }
        finally { Log.RemoveSink(Collect); }

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'Crouch'", warnings[0]);
        Assert.Contains("'Run'", warnings[1]);
    }

    [Fact]
    public void Copies_of_an_animated_template_keep_their_own_parameters_and_state()
    {
        // One frame runs template and copy together, so if they shared parameters the template
        // would move to Run as well.
        var (runner, template, _) = Soldier();
        var copy = GameObject.Clone(template.GameObject).GetComponent<Animator>()!;

        copy.SetBool("Run", true);
        runner.Frames(1);

        Assert.Equal(("Idle", "Run"), (template.CurrentStateName, copy.CurrentStateName));
        Assert.False(template.GetBool("Run"), "setting a copy's parameter changed the template's");
    }
}
