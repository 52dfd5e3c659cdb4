using System.Runtime.ExceptionServices;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Hosting;

/// <summary>
/// A world made and worked on by a thread of its own while the caller does something slow that needs no world
/// (opening a window); <see cref="Finish"/> hands the world over. The world is current on the worker meanwhile,
/// and the worker's log lines are held and written on the caller's thread, to its sinks (log file, crash report
/// tail), when it takes the world.
/// </summary>
public sealed class WorldHandOff
{
    private readonly List<(LogLevel Level, string Message)> heldLines = new();
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private World? world;
    private bool finished;

    /// <summary>The main thread's usual stack: scene building recurses as deep there as it does here.</summary>
    private const int StackBytes = 8 * 1024 * 1024;

    private WorldHandOff(Func<World> create, Action<World> work)
    {
        thread = new Thread(() => Run(create, work), StackBytes) { IsBackground = true, Name = "World hand-off" };
    }

    /// <summary>Starts making the world and then the work on it; until <see cref="Finish"/> or <see cref="Wait"/> returns, only the worker may touch it.</summary>
    public static WorldHandOff Start(Func<World> create, Action<World> work)
    {
        var handOff = new WorldHandOff(create, work);
        handOff.thread.Start();
        return handOff;
    }

    /// <summary>Waits for the work, writes its log lines here and makes the world current here; throws what the work threw, as it was thrown.</summary>
    public World Finish()
    {
        var made = Wait();
        failure?.Throw();
        made!.MakeCurrentOnThisThread();
        return made;
    }

    /// <summary>Waits for the work and writes its log lines here, leaving an error it had to <see cref="Finish"/>; returns the world if it was made.</summary>
    public World? Wait()
    {
        thread.Join();
        if (finished) return world;
        finished = true;
        foreach (var (level, message) in heldLines) Log.Write(level, message);
        return world;
    }

    private void Run(Func<World> create, Action<World> work)
    {
        Log.ConsoleEnabled = false;
        Log.AddSink((level, message) => heldLines.Add((level, message)));
        try
        {
            world = create();
            work(world);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
