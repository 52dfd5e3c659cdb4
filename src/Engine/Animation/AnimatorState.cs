namespace TriFront.Engine.Animation;

/// <summary>
/// One state of an animator controller: a clip of a length that loops or holds at its end, the
/// transitions out of it and the events along its clip. Characters are posed from its name.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<AnimationEvent> events = new();

    internal AnimatorState(string name, float clipLength, bool loop)
    {
        if (clipLength < 0) throw new ArgumentOutOfRangeException(nameof(clipLength), $"State '{name}' has a negative clip length.");
        Name = name;
        ClipLength = clipLength;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at speed 1.</summary>
    public float ClipLength { get; }

    /// <summary>Whether the clip starts over at its end; otherwise it holds its last moment.</summary>
    public bool Loop { get; }

    /// <summary>Playback rate of this state, multiplied with the animator's speed; 1 plays in real length.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Events along the clip, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds a transition from this state to another.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Calls a method on the animator's object when the clip reaches a time in seconds, once per
    /// pass; the argument may be absent, a text, a float or an int.
    /// </summary>
    public AnimatorState AddEvent(float time, string methodName, object? argument = null)
    {
        if (time < 0 || time > ClipLength)
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{methodName}' at {time} s lies outside the {ClipLength} s clip of '{Name}'.");
        if (argument is not (null or string or float or int))
            throw new ArgumentException($"Event '{methodName}' takes a text, float or int argument, not {argument.GetType().Name}.", nameof(argument));
        var e = new AnimationEvent(time, methodName, argument);
        var at = events.FindLastIndex(x => x.Time <= time) + 1;
        events.Insert(at, e);
        return this;
    }
}
