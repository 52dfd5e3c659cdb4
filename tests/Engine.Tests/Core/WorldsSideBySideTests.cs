/*
 * Runs each check on a left and a right thread at once, to show that the current world, log sinks,
 * services and console settings belong to a thread. OnTwoThreads starts both threads, and the
 * steps meet at a Barrier so that both have finished their setup before either looks at the
 * result. Failures are collected and asserted on the test's own thread after both have ended.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Tests.Core;

/// <summary>Worlds running at the same time on different threads (tests side by side) never see each other.</summary>
public class WorldsSideBySideTests
{
    /// <summary>Runs the same steps on two threads at once, each with its own name, meeting at every barrier call.</summary>
    private static void OnTwoThreads(Action<string, Barrier> steps)
    {
        // Both names must reach the barrier equally often, or one thread would wait for a partner
        // that has already finished.
        using var barrier = new Barrier(2);
        var errors = new List<Exception>();
        var threads = new[] { "left", "right" }.Select(name => new Thread(() =>
        {
            // An exception that escaped a raw thread would end the whole test process instead of
            // failing one test.
            try { steps(name, barrier); }
            catch (Exception e)
            {
                lock (errors) errors.Add(e);
                // Leaving the barrier lets the other thread go on; otherwise it would wait forever
                // and Join would hang.
                barrier.RemoveParticipant();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(errors);
    }

    [Fact]
    public void Each_thread_plays_in_its_own_world_and_finds_only_its_own_objects()
    {
        OnTwoThreads((name, barrier) =>
        {
            var world = new World();
            new GameObject(name);
            // Both worlds now exist; the second one made must not have become the first thread's world.
            barrier.SignalAndWait();
            Assert.Same(world, World.Current);
            Assert.NotNull(GameObject.Find(name));
            Assert.Null(GameObject.Find(name == "left" ? "right" : "left"));
            world.Step(1f / 60f);
        });
    }

    [Fact]
    public void A_log_sink_hears_only_the_lines_of_its_own_thread()
    {
        OnTwoThreads((name, barrier) =>
        {
            var heard = new List<string>();
            void Collect(LogLevel _, string line) => heard.Add(line);
            Log.AddSink(Collect);
            // The first meeting makes sure both sinks are in place before either thread logs; the
            // second keeps them in place until both lines are out, so a line crossing over would
            // be heard.
            barrier.SignalAndWait();
            Log.Info(name);
            barrier.SignalAndWait();
            Log.RemoveSink(Collect);
            Assert.Equal([name], heard);
        });
    }

    private sealed record Named(string Name);

    [Fact]
    public void Each_world_keeps_its_own_services_and_a_new_world_starts_without_any()
    {
        OnTwoThreads((name, barrier) =>
        {
            var first = new World();
            first.Services.Set(new Named(name));
            barrier.SignalAndWait();
            Assert.Equal(name, World.Service<Named>()?.Name);

            // The new world takes over as this thread's current one, while the first still holds
            // its own service.
            new World();
            Assert.Null(World.Service<Named>());
            Assert.Equal(name, first.Services.Find<Named>()?.Name);
        });
    }

    [Fact]
    public void A_thread_s_console_settings_and_writer_leave_the_other_thread_s_alone()
    {
        OnTwoThreads((name, barrier) =>
        {
            var written = new StringWriter();
            var (writer, level) = (Log.ConsoleWriter, Log.ConsoleLevel);
            Log.ConsoleWriter = written;
            Log.ConsoleLevel = name == "left" ? LogLevel.Info : LogLevel.Warning;
            try
            {
                barrier.SignalAndWait();
                Log.Info($"{name} info");
                Log.Warning($"{name} warning");
                barrier.SignalAndWait();
            }
            finally { (Log.ConsoleWriter, Log.ConsoleLevel) = (writer, level); }
            // Left writes from Info up and so gets both lines, the info line without a prefix;
            // right starts at Warning and drops its info line.
            var expected = name == "left" ? "left info\nwarning: left warning\n" : "warning: right warning\n";
            Assert.Equal(expected, written.ToString().Replace("\r\n", "\n"));
        });
    }
}
