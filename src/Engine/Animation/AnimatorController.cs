namespace TriFront.Engine.Animation;

/// <summary>
/// The shared description of how a kind of character animates: its parameters, states (the first
/// added is where animators start), transitions and events. Animators keep their own parameter
/// values and current state.
/// </summary>
public sealed class AnimatorController(string name = "controller")
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterSlots = new();
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    /// <summary>A name for log lines.</summary>
    public string Name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried from whatever state is current, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Declares a bool parameter (starts false).</summary>
    public AnimatorController AddBool(string parameter) => AddParameter(parameter, AnimatorParameterKind.Bool);

    /// <summary>Declares a trigger parameter (starts clear).</summary>
    public AnimatorController AddTrigger(string parameter) => AddParameter(parameter, AnimatorParameterKind.Trigger);

    /// <summary>Declares a float parameter (starts at 0).</summary>
    public AnimatorController AddFloat(string parameter) => AddParameter(parameter, AnimatorParameterKind.Float);

    /// <summary>Adds a state with a clip length in seconds; names are unique.</summary>
    public AnimatorState AddState(string stateName, float clipLength, bool loop = true)
    {
        if (FindState(stateName) != null) throw new ArgumentException($"Controller '{Name}' already has a state '{stateName}'.", nameof(stateName));
        var state = new AnimatorState(stateName, clipLength, loop);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition tried from every state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state with this name, or null.</summary>
    public AnimatorState? FindState(string stateName) => states.Find(s => s.Name == stateName);

    /// <summary>The index of a parameter in declaration order, or -1.</summary>
    internal int SlotOf(string parameter) => parameterSlots.GetValueOrDefault(parameter, -1);

    private AnimatorController AddParameter(string parameter, AnimatorParameterKind kind)
    {
        if (parameterSlots.ContainsKey(parameter)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter}'.", nameof(parameter));
        parameterSlots[parameter] = parameters.Count;
        parameters.Add(new AnimatorParameter(parameter, kind));
        return this;
    }
}
