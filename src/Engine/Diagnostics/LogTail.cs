namespace TriFront.Engine.Diagnostics;

/// <summary>A sink that keeps the last lines of the log in memory, for a crash report.</summary>
public sealed class LogTail : IDisposable
{
    private readonly Queue<string> lines = new();
    private readonly int capacity;

    /// <summary>Starts keeping up to <paramref name="capacity"/> lines of this thread's log.</summary>
    public LogTail(int capacity)
    {
        this.capacity = capacity;
        Log.AddSink(Keep);
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public void Dispose() => Log.RemoveSink(Keep);

    private void Keep(LogLevel level, string message)
    {
        if (lines.Count == capacity) lines.Dequeue();
        lines.Enqueue(LogFile.Format(level, message));
    }
}
