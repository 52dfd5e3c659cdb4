/*
 * Tests making a World on a worker thread and handing it to the caller. WorldHandOff.Start takes a
 * function that makes the world and an action that works on it there; Finish then makes that world
 * current on the calling thread or throws what went wrong on the worker.
 */
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Hosting;

namespace TriFront.Engine.Tests.Hosting;

public class WorldHandOffTests
{
    [Fact]
    public void The_world_made_on_the_worker_comes_back_current_with_its_log_lines_written_here()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string message) => lines.Add(message);
        Log.AddSink(Sink);
        try
        {
            var callerThread = Environment.CurrentManagedThreadId;
            int? workThread = null;
            var handOff = WorldHandOff.Start(() => new World(), world =>
            {
                workThread = Environment.CurrentManagedThreadId;
                Assert.Same(world, World.Current);
                Log.Info("made beside");
            });

            var world = handOff.Finish();

            Assert.NotEqual(callerThread, workThread);
            Assert.Same(world, World.Current);
            // The sink was added on the calling thread, so the worker's line arrives through the
            // hand-off.
            Assert.Contains("made beside", lines);
        }
        finally { Log.RemoveSink(Sink); }
    }

    [Fact]
    public void A_failed_work_is_thrown_by_finish_as_it_was_thrown_and_the_world_made_before_it_stays_reachable()
    {
        var handOff = WorldHandOff.Start(() => new World(), _ => throw new InvalidDataException("broken mission"));

        // Wait returns the world without throwing, even though the work failed; Finish throws the
        // original exception, not one wrapped around it.
        Assert.NotNull(handOff.Wait());
        var thrown = Assert.Throws<InvalidDataException>(() => handOff.Finish());
        Assert.Equal("broken mission", thrown.Message);
    }

    [Fact]
    public void A_world_that_could_not_be_made_leaves_none_to_save()
    {
        var handOff = WorldHandOff.Start(() => throw new IOException("no settings"), _ => { });

        // Here the factory itself failed, so Wait has no world to return and gives null.
        Assert.Null(handOff.Wait());
        Assert.Throws<IOException>(() => handOff.Finish());
    }
}
