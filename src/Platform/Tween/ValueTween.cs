namespace TriFront.Platform.Tween;

/// <summary>A change of one property from its value at the start of the tween to a target, shaped by an ease.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private float elapsed;

    /// <summary>
    /// A tween of <paramref name="seconds"/>; <paramref name="begin"/> runs when it starts, reads the start
    /// value and returns the setter for a shaped progress 0..1 (1 may be overshot by elastic eases).
    /// </summary>
    public ValueTween(object target, float seconds, Func<Action<float>> begin)
    {
        Target = target;
        Duration = Math.Max(0f, seconds);
        this.begin = begin;
    }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; }

    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>Sets the ease curve.</summary>
    public ValueTween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    protected internal override bool Advance(ref float seconds)
    {
        apply ??= begin();
        var needed = Duration - elapsed;
        var used = Math.Min(needed, seconds);
        elapsed += used;
        seconds -= used;
        var done = elapsed >= Duration;
        apply(done ? 1f : Easing.Evaluate(Ease, elapsed / Duration));
        return done;
    }
}
