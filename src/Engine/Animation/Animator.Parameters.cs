namespace TriFront.Engine.Animation;

public sealed partial class Animator
{
    // One value per controller parameter, in declaration order: bools and triggers as 0 or 1.
    private float[] values = Array.Empty<float>();

    /// <summary>Sets a bool parameter; an unknown name is logged once and ignored.</summary>
    public void SetBool(string parameter, bool value) => Write(parameter, AnimatorParameterKind.Bool, value ? 1f : 0f);

    /// <summary>A bool parameter's value; false for an unknown name.</summary>
    public bool GetBool(string parameter) => Read(parameter, AnimatorParameterKind.Bool) != 0f;

    /// <summary>Sets a trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string parameter) => Write(parameter, AnimatorParameterKind.Trigger, 1f);

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string parameter) => Write(parameter, AnimatorParameterKind.Trigger, 0f);

    /// <summary>Whether a trigger is set and still waiting for its transition.</summary>
    public bool IsTriggerSet(string parameter) => Read(parameter, AnimatorParameterKind.Trigger) != 0f;

    /// <summary>Sets a float parameter; an unknown name is logged once and ignored.</summary>
    public void SetFloat(string parameter, float value) => Write(parameter, AnimatorParameterKind.Float, value);

    /// <summary>A float parameter's value; 0 for an unknown name.</summary>
    public float GetFloat(string parameter) => Read(parameter, AnimatorParameterKind.Float);

    private void Write(string parameter, AnimatorParameterKind kind, float value)
    {
        var slot = Slot(parameter, kind);
        if (slot >= 0) values[slot] = value;
    }

    private float Read(string parameter, AnimatorParameterKind kind)
    {
        var slot = Slot(parameter, kind);
        return slot >= 0 ? values[slot] : 0f;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var slot = Slot(condition.Parameter, condition.ParameterKind);
        if (slot < 0) return false;
        var value = values[slot];
        return condition.Mode switch
        {
            AnimatorConditionMode.IsTrue or AnimatorConditionMode.Triggered => value != 0f,
            AnimatorConditionMode.IsFalse => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            _ => value < condition.Threshold,
        };
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        // Indexed: a foreach over the read-only list boxes an enumerator on every transition taken.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Triggered) values[Slot(conditions[i].Parameter, AnimatorParameterKind.Trigger)] = 0f;
    }

    /// <summary>The value index of a parameter of the expected kind, or -1 (logged once) when there is none.</summary>
    private int Slot(string parameter, AnimatorParameterKind kind)
    {
        var slot = controller?.SlotOf(parameter) ?? -1;
        if (slot < 0)
        {
            if (FirstWarning("parameter", parameter)) Warn($"has no parameter '{parameter}'");
            return -1;
        }
        // Parameters declared after the controller was assigned get their values here.
        if (slot >= values.Length) Array.Resize(ref values, controller!.Parameters.Count);
        if (controller!.Parameters[slot].Kind != kind)
        {
            if (FirstWarning("parameter", parameter)) Warn($"treats {controller.Parameters[slot].Kind} parameter '{parameter}' as a {kind}");
            return -1;
        }
        return slot;
    }
}
