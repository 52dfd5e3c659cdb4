namespace TriFront.Engine.Timing;

/// <summary>The world's clock: game time (scaled), real time (unscaled), the time scale and the fixed step.</summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Seconds of game time since the world started; stands still while the time scale is 0.</summary>
    public double Now { get; internal set; }

    /// <summary>Seconds of real time since the world started.</summary>
    public double RealNow { get; internal set; }

    /// <summary>Game seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    internal float FrameDelta { get; set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds per real second: 0 pauses, 1 runs.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Seconds of game time per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The number of the current frame: frames begun since the world started.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while physics steps run.</summary>
    public bool InFixedStep { get; internal set; }
}
