namespace TriFront.Platform.Tween;

/// <summary>Tweens one after another: each starts, from the value its predecessor left, when that one ends.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> steps = new();
    private int current;

    /// <summary>A sequence of steps that must not also be played on their own.</summary>
    public TweenSequence(params Tween[] steps) => this.steps.AddRange(steps);

    /// <summary>Adds a step at the end.</summary>
    public TweenSequence Append(Tween step)
    {
        steps.Add(step);
        return this;
    }

    protected internal override bool Advance(ref float seconds)
    {
        while (current < steps.Count)
        {
            // A step that ends mid-frame hands the rest of the frame to the next one, so the sequence keeps its total length.
            if (!steps[current].Step(ref seconds)) return false;
            current++;
        }
        return true;
    }

    internal override bool Touches(object target) => base.Touches(target) || steps.Any(s => s.Touches(target));
}
