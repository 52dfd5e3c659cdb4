namespace TriFront.Platform.EnemyAI;

/// <summary>
/// Hands each agent of a world its place within the think interval, as a share of it: successive
/// agents land far apart (steps of the golden ratio), so any number of them spreads evenly over the
/// frames of one interval and a crowd never looks around all on the same frame.
/// </summary>
public sealed class ThinkStagger
{
    private const double GoldenStep = 0.6180339887498949;
    private int handedOut;

    /// <summary>The next agent's offset, a share of the interval in [0, 1).</summary>
    public float NextShare()
    {
        var share = handedOut++ * GoldenStep;
        return (float)(share - Math.Floor(share));
    }

    /// <summary>The first time after <paramref name="now"/> that falls on an agent's place in a cycle of the interval.</summary>
    public static float NextSlot(float now, float share, float interval)
    {
        if (!(interval > 0f)) return now;
        var offset = share * interval;
        var cycles = MathF.Floor((now - offset) / interval) + 1f;
        var next = offset + cycles * interval;
        // Rounding near a slot's edge must never schedule the same instant again.
        return next > now ? next : next + interval;
    }
}
