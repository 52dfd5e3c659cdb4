/*
 * Checks coroutines, delayed calls and repeating calls on components, with HeadlessRunner
 * supplying frames of a known length. Waiter and Stepper start the sequences and record their
 * progress in public fields, which the tests read between frames. Covered are pausing through the
 * clock's time scale, the exact frame on which a wait ends, what stops a sequence, and that
 * running ones allocate nothing.
 */
using System.Collections;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Tests.Timing;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class TimedSequenceTests
{
    private sealed class Waiter : Component
    {
        public bool GameWaitDone, RealWaitDone, Delayed;
        public int Ticks;

        public void Begin()
        {
            StartCoroutine(GameWait());
            StartCoroutine(RealWait());
            // Later is called through its name, so it has no direct caller; nameof keeps the two
            // in step when it is renamed.
            Invoke(nameof(Later), 1f);
        }

        public void BeginTicking() => StartCoroutine(Tick());

        private IEnumerator GameWait() { yield return Wait.Seconds(1f); GameWaitDone = true; }
        private IEnumerator RealWait() { yield return Wait.RealSeconds(1f); RealWaitDone = true; }
        private void Later() => Delayed = true;

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    private static (World, HeadlessRunner, Waiter) Setup()
    {
        var world = new World();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        return (world, new HeadlessRunner(world), waiter);
    }

    [Fact]
    public void A_pause_holds_game_time_waits_and_delayed_calls_but_not_real_time_waits()
    {
        var (world, runner, waiter) = Setup();
        waiter.Begin();
        world.Clock.TimeScale = 0f;
        // Twice the length of the waits, so any of them that ignored the pause would have finished
        // by now.
        runner.Seconds(2f);
        Assert.True(waiter.RealWaitDone, "the real-time wait stood still during the pause");
        Assert.False(waiter.GameWaitDone, "the game-time wait ran during the pause");
        Assert.False(waiter.Delayed, "the delayed call fired during the pause");

        world.Clock.TimeScale = 1f;
        // Only time after the pause counts: 0.95 seconds is still short of the wait, and the next
        // 0.1 brings it to 1.05.
        runner.Seconds(0.95f);
        Assert.False(waiter.GameWaitDone);
        runner.Seconds(0.1f);
        Assert.True(waiter.GameWaitDone);
        Assert.True(waiter.Delayed);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.02f)]
    public void A_game_time_wait_ends_on_the_frame_its_time_is_reached(float frameSeconds)
    {
        var (_, runner, waiter) = Setup();
        runner.FrameSeconds = frameSeconds;
        waiter.Begin();
        // Gives 60, 30 and 50 frames. Rounding is needed because the division may land just below
        // the whole number, which a bare cast would cut to one frame fewer.
        var frames = (int)Math.Round(1f / frameSeconds);
        runner.Frames(frames - 1);
        Assert.False(waiter.GameWaitDone, "the wait ended a frame early");
        // Adding up many float frame times need not give exactly 1, so the wait has to accept a
        // tiny shortfall to end on this frame.
        runner.Frames(1);
        Assert.True(waiter.GameWaitDone, "the wait needed an extra frame");
    }

    [Fact]
    public void Deactivating_the_object_ends_its_sequences_for_good()
    {
        var (_, runner, waiter) = Setup();
        waiter.BeginTicking();
        runner.Frames(3);
        var ticks = waiter.Ticks;
        waiter.GameObject.SetActive(false);
        runner.Frames(3);
        waiter.GameObject.SetActive(true);
        runner.Frames(3);
        // Reactivating the object does not resume the sequence; it would have to be started again.
        Assert.Equal(ticks, waiter.Ticks);
    }

    [Fact]
    public void Disabling_the_component_alone_leaves_its_sequences_running()
    {
        var (_, runner, waiter) = Setup();
        waiter.BeginTicking();
        waiter.Enabled = false;
        runner.Frames(3);
        // Three frames give four ticks because StartCoroutine runs the sequence up to its first
        // yield at once.
        Assert.Equal(4, waiter.Ticks);
    }

    private sealed class Stepper : Component
    {
        public int Steps;

        /// <summary>
        /// Zero sequences leaves only the repeating call, and a repeat time of 0 leaves only the
        /// sequences, so each can be measured alone.
        /// </summary>
        public void Begin(string wait, int sequences, float repeatSeconds)
        {
            for (var i = 0; i < sequences; i++) StartCoroutine(Stepping(wait));
            if (repeatSeconds > 0) InvokeRepeating(nameof(Step), repeatSeconds, repeatSeconds);
        }

        private void Step() => Steps++;

        private IEnumerator Stepping(string wait)
        {
            while (true)
            {
                Steps++;
                // Evaluated on each pass of the loop, so the measured frames include making the
                // wait as well as resuming from it.
                yield return wait switch
                {
                    "game" => Wait.Seconds(0.05f),
                    "real" => Wait.RealSeconds(0.05f),
                    "physics" => Wait.PhysicsStep(),
                    _ => null,
                };
            }
        }
    }

    // Sequences already running and repeating calls resume every frame or step: only starting one may allocate.
    [Theory]
    [InlineData("frame", 3, 0f)]
    [InlineData("game", 3, 0f)]
    [InlineData("real", 1, 0f)]
    [InlineData("physics", 2, 0f)]
    [InlineData("frame", 0, 0.1f)]
    public void Running_sequences_and_repeating_calls_make_no_garbage_frame_after_frame(string wait, int sequences, float repeatSeconds)
    {
        var world = new World();
        var stepper = new GameObject("stepper").AddComponent<Stepper>();
        var runner = new HeadlessRunner(world);
        stepper.Begin(wait, sequences, repeatSeconds);
        // Lets the cost of starting up fall before the measurement, which is about running
        // sequences only.
        runner.Frames(10);

        var steps = stepper.Steps;
        // Counts this thread's allocations only, so the frames have to run on the thread that
        // calls the runner.
        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Sequences that had stopped would allocate nothing either, so progress is checked before
        // the byte count.
        Assert.True(stepper.Steps > steps, "the sequences stood still");
        Assert.True(allocated == 0, $"120 frames of running {wait} sequences allocated {allocated} B");
    }
}
