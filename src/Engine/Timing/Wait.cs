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

/// <summary>Short names for the waits.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitForPhysicsStep PhysicsStep() => new();
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
