using System.Collections;
using TriFront.Engine.Core;

namespace TriFront.Engine.Timing;

/// <summary>A running timed sequence, owned by the component that started it.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Frames.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    // The current wait: a game-time or real-time deadline, a physics step, a condition or another sequence.
    internal double GameDeadline = double.NegativeInfinity;
    internal double RealDeadline = double.NegativeInfinity;
    internal bool WaitsForPhysicsStep;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;
    internal long ResumeFrame;
}
