using System.Globalization;

namespace TriFront.Desktop.Hosting;

/// <summary>Update and drawing times of every frame run, summed up for --stats.</summary>
public sealed class FrameStats
{
    private readonly List<double> updateMs = new();
    private readonly List<double> drawMs = new();

    /// <summary>Frames recorded so far.</summary>
    public int Frames => updateMs.Count;

    /// <summary>Records one frame's times in milliseconds.</summary>
    public void Add(double updateMilliseconds, double drawMilliseconds)
    {
        updateMs.Add(updateMilliseconds);
        drawMs.Add(drawMilliseconds);
    }

    /// <summary>The value below which the given fraction (0 to 1) of the samples lie, nearest rank; 0 without samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>One line: frames run, then median and 99th percentile of update and drawing, in milliseconds.</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"stats: frames {Frames}, update median {Percentile(updateMs, 0.5):0.000} ms p99 {Percentile(updateMs, 0.99):0.000} ms, " +
        $"draw median {Percentile(drawMs, 0.5):0.000} ms p99 {Percentile(drawMs, 0.99):0.000} ms");
}
