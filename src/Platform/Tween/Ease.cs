namespace TriFront.Platform.Tween;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    /// <summary>Starts fast and settles gently (quadratic ease-out).</summary>
    Default,
    /// <summary>Overshoots and wobbles into place.</summary>
    OutElastic,
    /// <summary>Slow start, fast middle, slow end (fifth power).</summary>
    InOutQuint,
}
