using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Timing;

namespace TriFront.Engine.Animation;

/// <summary>
/// Plays a controller's states on its object by game time: advances the current clip, fires the
/// clip's events, then takes at most one transition per frame. A disabled animator holds its state.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorState? state;
    // Seconds since the state was entered, counting every loop.
    private double time;
    // The state has not advanced since it was entered, so an event at 0 is still due.
    private bool fresh;
    // Counts state entries, so an event that switches state stops the old state's remaining events.
    private int entries;
    // What was warned about, by kind and name, so a fault met every frame is logged once and its text built once.
    private readonly HashSet<(string Kind, string Name)> warned = new();

    /// <summary>The controller played; setting it starts over in its default state with fresh parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = new float[value?.Parameters.Count ?? 0];
            state = null;
        }
    }

    /// <summary>Playback rate of every state; 0 freezes the clip, 1 plays in real length.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's name, or empty without a controller; characters are posed from it.</summary>
    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Seconds into the current pass of the current state's clip.</summary>
    public float StateTime
    {
        get
        {
            var current = CurrentState;
            if (current == null) return 0f;
            return (float)(current.Loop && current.ClipLength > 0 ? time % current.ClipLength : time);
        }
    }

    private AnimatorState? CurrentState
    {
        get
        {
            if (state == null && controller?.DefaultState is { } start) Enter(start);
            return state;
        }
    }

    /// <summary>The current state of a layer; there is one layer, 0.</summary>
    public AnimatorStateInfo GetCurrentState(int layer = 0)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), "Animators have one layer, 0.");
        var current = CurrentState;
        return current == null
            ? new AnimatorStateInfo("", 0f, 0f, false)
            : new AnimatorStateInfo(current.Name, current.ClipLength, (float)Normalized(current, time), current.Loop);
    }

    /// <summary>Jumps to the named state at its start; an unknown name is logged once and ignored.</summary>
    public void Play(string stateName)
    {
        var target = controller?.FindState(stateName);
        if (target != null) Enter(target);
        else if (FirstWarning("state", stateName)) Warn($"has no state '{stateName}'");
    }

    protected internal override void Update() => Advance(Time.DeltaTime * Speed);

    private void Advance(float seconds)
    {
        var current = CurrentState;
        if (current == null || !(seconds * current.Speed > 0)) return;
        var before = time;
        var after = before + seconds * current.Speed;
        if (!current.Loop || current.ClipLength <= 0) after = Math.Min(after, current.ClipLength);
        time = after;
        var includeStart = fresh;
        fresh = false;
        if (FireEvents(current, before, after, includeStart)) TakeTransition(current, before, after);
    }

    /// <summary>Fires the events whose time the clip passed; false when one of them switched the state.</summary>
    private bool FireEvents(AnimatorState current, double before, double after, bool includeStart)
    {
        var entry = entries;
        // Indexed loops here and below: a foreach over a read-only list allocates an enumerator, every frame for every animator.
        var events = current.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            for (var pass = Passes(current, e.Time, before, after, includeStart); pass > 0; pass--)
            {
                if (!GameObject.SendMessage(e.MethodName, e.Argument) && FirstWarning("event", e.MethodName))
                    Warn($"state '{current.Name}' calls '{e.MethodName}', which no component of the object has");
                if (entries != entry) return false;
            }
        }
        return true;
    }

    /// <summary>How often the clip passed an event time while it moved from one time to another.</summary>
    private static int Passes(AnimatorState current, double at, double before, double after, bool includeStart)
    {
        var atStart = includeStart && at == before ? 1 : 0;
        if (!current.Loop || current.ClipLength <= 0) return atStart + (at > before && at <= after ? 1 : 0);
        var length = current.ClipLength;
        return atStart + (int)(Math.Floor((after - at) / length) - Math.Floor((before - at) / length));
    }

    private void TakeTransition(AnimatorState current, double before, double after)
    {
        var any = controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.Destination != current || t.CanTransitionToSelf) && Ready(t, current, before, after))
            {
                Take(t);
                return;
            }
        }
        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (!Ready(t, current, before, after)) continue;
            Take(t);
            return;
        }
    }

    private bool Ready(AnimatorTransition t, AnimatorState current, double before, double after)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return !t.HasExitTime || ReachedExit(current, t.ExitTime, Normalized(current, before), Normalized(current, after));
    }

    /// <summary>A clip that holds reaches its exit and stays there; a looping clip passes it once per loop.</summary>
    private static bool ReachedExit(AnimatorState current, float exit, double before, double after)
    {
        if (after < exit) return false;
        if (!current.Loop || current.ClipLength <= 0) return true;
        return Math.Floor(after - exit) > Math.Floor(before - exit);
    }

    private void Take(AnimatorTransition t)
    {
        ConsumeTriggers(t);
        Enter(t.Destination);
    }

    private void Enter(AnimatorState target)
    {
        state = target;
        time = 0;
        fresh = true;
        entries++;
    }

    private static double Normalized(AnimatorState s, double seconds) => s.ClipLength > 0 ? seconds / s.ClipLength : 1.0;

    /// <summary>Logs a fault in the scene data once per animator, so a wrong name does not flood the log every frame.</summary>
    /// <summary>True the first time a fault of this kind and name is met on this animator.</summary>
    private bool FirstWarning(string kind, string name) => warned.Add((kind, name));

    private void Warn(string problem)
    {
        Log.Warning($"Animator on '{GameObject.Name}' (controller '{controller?.Name ?? "none"}') {problem}.");
    }
}
