using System.Runtime.ExceptionServices;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Hosting;

/// <summary>
/// Work on a world done on a thread of its own while the caller does something slow that leaves the world
/// alone (opening a window); <see cref="Finish"/> hands the world back. The world is current on the worker
/// meanwhile, and the worker's log lines are held and written on the caller's thread, to its sinks (log file,
/// crash report tail), when it takes the world back.
/// </summary>
public sealed class WorldHandOff
{
    private readonly List<(LogLevel Level, string Message)> heldLines = new();
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private bool finished;

    /// <summary>The main thread's usual stack: scene building recurses as deep there as it does here.</summary>
    private const int StackBytes = 8 * 1024 * 1024;

    private WorldHandOff(World world, Action work)
    {
        thread = new Thread(() => Run(world, work), StackBytes) { IsBackground = true, Name = "World hand-off" };
    }

    /// <summary>Starts the work; until <see cref="Finish"/> or <see cref="Wait"/> returns, the caller must not touch the world.</summary>
    public static WorldHandOff Start(World world, Action work)
    {
        var handOff = new WorldHandOff(world, work);
        handOff.thread.Start();
        return handOff;
    }

    /// <summary>Waits for the work and writes its log lines here; throws what the work threw, as it was thrown.</summary>
    public void Finish()
    {
        Wait();
        failure?.Throw();
    }

    /// <summary>Waits for the work and writes its log lines here, leaving an error it had to <see cref="Finish"/>.</summary>
    public void Wait()
    {
        thread.Join();
        if (finished) return;
        finished = true;
        foreach (var (level, message) in heldLines) Log.Write(level, message);
    }

    private void Run(World world, Action work)
    {
        world.MakeCurrentOnThisThread();
        Log.ConsoleEnabled = false;
        Log.AddSink((level, message) => heldLines.Add((level, message)));
        try
        {
            work();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
