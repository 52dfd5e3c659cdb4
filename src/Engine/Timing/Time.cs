/*
 * Passes each call to the clock of World.Current, looked up afresh every time, so nothing stale is
 * kept when the world changes.
 */
namespace TriFront.Engine.Timing;

/// <summary>The current world's clock, for components.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    /// <summary>Game time in seconds.</summary>
    public static float Now => (float)Clock.Now;
    public static float RealNow => (float)Clock.RealNow;
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // GameClock stores a negative value as 0, so -1 pauses.
        set => Clock.TimeScale = value;
    }
}
