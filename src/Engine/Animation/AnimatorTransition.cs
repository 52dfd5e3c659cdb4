namespace TriFront.Engine.Animation;

/// <summary>
/// A move to another state, taken when all its conditions hold and, when it waits for an exit time,
/// once the current state has played that far.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    /// <summary>The state the transition enters.</summary>
    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Whether the transition also waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>
    /// How far the current state must have played, in clip lengths. A looping state reaches it once
    /// per loop at that fraction; a state that does not loop reaches it and stays there.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether they may also restart the state they lead to.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <summary>Adds the condition that a bool parameter has a value.</summary>
    public AnimatorTransition When(string boolParameter, bool value) =>
        Add(new AnimatorCondition(boolParameter, value ? AnimatorConditionMode.IsTrue : AnimatorConditionMode.IsFalse));

    /// <summary>Adds the condition that a trigger is set; taking the transition clears it.</summary>
    public AnimatorTransition WhenTriggered(string trigger) => Add(new AnimatorCondition(trigger, AnimatorConditionMode.Triggered));

    /// <summary>Adds the condition that a float parameter is above a threshold.</summary>
    public AnimatorTransition WhenGreater(string floatParameter, float threshold) =>
        Add(new AnimatorCondition(floatParameter, AnimatorConditionMode.Greater, threshold));

    /// <summary>Adds the condition that a float parameter is below a threshold.</summary>
    public AnimatorTransition WhenLess(string floatParameter, float threshold) =>
        Add(new AnimatorCondition(floatParameter, AnimatorConditionMode.Less, threshold));

    /// <summary>Makes the transition wait until the current state has played this many clip lengths.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }
}
