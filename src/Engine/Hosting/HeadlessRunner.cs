namespace TriFront.Engine.Hosting;

/// <summary>Steps a world without a window at a fixed frame time, for tests and tools.</summary>
public sealed class HeadlessRunner(World world, float frameSeconds = 1f / 60f)
{
    public World World { get; } = world;

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Runs a number of frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(FrameSeconds);
    }

    /// <summary>Runs frames covering a span of real seconds (rounded to whole frames).</summary>
    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until a condition holds; false when it did not within the time allowed.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Step(FrameSeconds);
        }
        return condition();
    }
}
