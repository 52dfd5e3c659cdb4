namespace TriFront.Engine.Diagnostics;

/// <summary>A sink that keeps the last lines of the log in memory, for a crash report.</summary>
public sealed class LogTail : IDisposable
{
    // A ring of what each line was, formatted only when the report reads them: the game logs lines
    // every frame, and formatting each as it comes would make garbage every frame.
    private readonly (DateTime Time, LogLevel Level, string Message)[] ring;
    private int next, count;

    /// <summary>Starts keeping up to <paramref name="capacity"/> lines of this thread's log.</summary>
    public LogTail(int capacity)
    {
        ring = new (DateTime, LogLevel, string)[Math.Max(1, capacity)];
        Log.AddSink(Keep);
    }

    /// <summary>The kept lines, oldest first, as the log file shows them.</summary>
    public IReadOnlyCollection<string> Lines
    {
        get
        {
            var lines = new List<string>(count);
            for (var i = 0; i < count; i++)
            {
                var (time, level, message) = ring[(next - count + i + ring.Length) % ring.Length];
                lines.Add(LogLine.Format(time, level, message));
            }
            return lines;
        }
    }

    public void Dispose() => Log.RemoveSink(Keep);

    private void Keep(LogLevel level, string message)
    {
        ring[next] = (DateTime.Now, level, message);
        next = (next + 1) % ring.Length;
        count = Math.Min(count + 1, ring.Length);
    }
}
