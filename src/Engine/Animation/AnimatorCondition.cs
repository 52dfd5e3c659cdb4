namespace TriFront.Engine.Animation;

/// <summary>One test on a parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>The kind of parameter the test reads.</summary>
    public AnimatorParameterKind ParameterKind => Mode switch
    {
        AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse => AnimatorParameterKind.Bool,
        AnimatorConditionMode.Triggered => AnimatorParameterKind.Trigger,
        _ => AnimatorParameterKind.Float,
    };
}
