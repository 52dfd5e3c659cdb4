using System.Diagnostics;

namespace TriFront.Desktop.Soak;

/// <summary>
/// Watches from a thread of its own that frames keep coming: when none came for
/// <see cref="NoFrameSeconds"/> of wall time, it calls back once (the main thread is stuck and cannot).
/// </summary>
public sealed class SoakWatchdog : IDisposable
{
    /// <summary>Wall seconds without a frame that count as stuck.</summary>
    public const double NoFrameSeconds = 5;

    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly CancellationTokenSource stop = new();
    private long lastFrameTicks;

    public SoakWatchdog(Action<double> stuck)
    {
        var thread = new Thread(() => Watch(stuck)) { IsBackground = true, Name = "soak watchdog" };
        thread.Start();
    }

    /// <summary>A frame has ended.</summary>
    public void Frame() => Interlocked.Exchange(ref lastFrameTicks, wall.ElapsedTicks);

    private void Watch(Action<double> stuck)
    {
        while (!stop.Token.WaitHandle.WaitOne(250))
        {
            var since = (double)(wall.ElapsedTicks - Interlocked.Read(ref lastFrameTicks)) / Stopwatch.Frequency;
            if (since <= NoFrameSeconds) continue;
            stuck(since);
            return;
        }
    }

    public void Dispose() => stop.Cancel();
}
