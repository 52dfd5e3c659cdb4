namespace TriFront.Engine.Timing;

/// <summary>What a timed sequence can yield. Yielding null waits one frame.</summary>
public abstract class WaitInstruction { }

/// <summary>Waits a number of game seconds; stands still while paused.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of real seconds, paused or not.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the next physics step has run.</summary>
public sealed class WaitForPhysicsStep : WaitInstruction { }

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// Short names for the waits. The waits of a length are made once per thread and handed out again, up
/// to <see cref="LengthsKept"/> lengths each: sequences yield the same few waits frame after frame (a
/// planting bar's step, a door's tick), and a new one each time would be garbage every frame.
/// </summary>
public static class Wait
{
    /// <summary>Distinct lengths of each kind kept for reuse; a length past them gets a wait of its own.</summary>
    public const int LengthsKept = 64;

    [ThreadStatic] private static Dictionary<float, WaitSeconds>? gameWaits;
    [ThreadStatic] private static Dictionary<float, WaitRealSeconds>? realWaits;
    private static readonly WaitForPhysicsStep physicsStep = new();

    public static WaitSeconds Seconds(float seconds) => Reused(gameWaits ??= new(), seconds, static s => new WaitSeconds(s));
    public static WaitRealSeconds RealSeconds(float seconds) => Reused(realWaits ??= new(), seconds, static s => new WaitRealSeconds(s));
    public static WaitForPhysicsStep PhysicsStep() => physicsStep;
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private static T Reused<T>(Dictionary<float, T> made, float seconds, Func<float, T> make)
    {
        if (made.TryGetValue(seconds, out var wait)) return wait;
        wait = make(seconds);
        if (made.Count < LengthsKept) made[seconds] = wait;
        return wait;
    }
}
