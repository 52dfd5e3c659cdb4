namespace TriFront.Engine.Hosting;

/// <summary>
/// Work started on a thread of its own, for what a start sets going before its window opens: the thread
/// pool's first use costs the starting thread about 7 ms, a new thread about 1.
/// </summary>
public static class BackgroundWork
{
    /// <summary>Runs the work on a new background thread; the task ends with its result or what it threw.</summary>
    public static Task<T> Start<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        var thread = new Thread(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        }) { IsBackground = true, Name = name };
        thread.Start();
        return done.Task;
    }
}
