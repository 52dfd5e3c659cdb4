namespace TriFront.Platform.Tween;

/// <summary>
/// Something that changes over time once played: a single value change or a sequence of them.
/// The scene's <see cref="TweenRunner"/> advances it every frame in game time (or real time when asked)
/// and runs its completion callbacks when it ends; a killed tween ends without them.
/// </summary>
public abstract class Tween
{
    private Action? completed;

    /// <summary>The object the tween changes; a destroyed component target ends the tween quietly.</summary>
    public object? Target { get; protected init; }

    /// <summary>True once the tween ran to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was stopped before its end.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>True when the tween counts unscaled time, so it runs while the game is paused.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>Counts real time instead of game time.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Adds a callback run once when the tween reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Starts the tween on the current scene's runner. A step of a sequence is not played on its own.</summary>
    public Tween Play()
    {
        TweenRunner.Current.Add(this);
        return this;
    }

    /// <summary>Stops the tween where it is; its completion callbacks never run.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances by some seconds, leaving in them what it did not need; true when the tween is over (completed or killed).</summary>
    internal bool Step(ref float seconds)
    {
        if (IsKilled || IsComplete) return true;
        if (Target is TriFront.Engine.Core.Component { IsDestroyed: true })
        {
            Kill();
            return true;
        }
        if (!Advance(ref seconds)) return false;
        IsComplete = true;
        completed?.Invoke();
        return true;
    }

    /// <summary>Consumes time from <paramref name="seconds"/>, leaving what the tween did not need; true at the end.</summary>
    protected internal abstract bool Advance(ref float seconds);

    /// <summary>True when this tween, or a step of it, changes the target.</summary>
    internal virtual bool Touches(object target) => ReferenceEquals(Target, target);
}
