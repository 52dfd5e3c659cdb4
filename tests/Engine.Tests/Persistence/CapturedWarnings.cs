using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Tests.Persistence;

/// <summary>Collects the warnings logged while it is alive.</summary>
internal sealed class CapturedWarnings : IDisposable
{
    private readonly List<string> lines = new();

    public CapturedWarnings() => Log.AddSink(Collect);

    /// <summary>The warning lines, in order.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => Log.RemoveSink(Collect);

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) lines.Add(message);
    }
}
