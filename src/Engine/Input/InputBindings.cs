namespace TriFront.Engine.Input;

/// <summary>
/// The controls bound to each action of a table, per device; starts at the table's defaults. Within one
/// <see cref="ActionGroup"/> a control belongs to one action: rebinding to a control in use swaps it.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<(InputDevice Device, string Action), List<ControlChord>> map = new();
    private Dictionary<InputControl, List<(string Action, ControlChord Chord)>>? byControl;

    /// <summary>Bindings of the table's actions at their defaults; without a table, the engine's own actions.</summary>
    public InputBindings(ActionTable? table = null)
    {
        Table = table ?? DefaultBindings.Table;
        foreach (var device in Enum.GetValues<InputDevice>()) Reset(device);
    }

    /// <summary>The actions bound here and their defaults.</summary>
    public ActionTable Table { get; }

    /// <summary>Raised after any change, so a store or a panel can follow.</summary>
    public event Action<InputDevice>? Changed;

    /// <summary>The controls of an action on a device, first the one shown; empty when unbound there.</summary>
    public IReadOnlyList<ControlChord> Of(InputDevice device, string action) =>
        map.TryGetValue((device, action), out var list) ? list : [];

    /// <summary>The control the panel shows for an action on a device, or null when unbound.</summary>
    public ControlChord? Primary(InputDevice device, string action) => Of(device, action) is [var first, ..] ? first : null;

    /// <summary>Replaces an action's controls on a device (kept as given; no swap).</summary>
    public void Set(InputDevice device, string action, IEnumerable<ControlChord> chords)
    {
        map[(device, action)] = chords.ToList();
        byControl = null;
        Changed?.Invoke(device);
    }

    /// <summary>
    /// Makes a control the shown binding of an action. An action of the same group that used it takes
    /// the action's old shown control instead (or loses it when there was none); that swap is returned.
    /// </summary>
    public BindingSwap? Rebind(InputDevice device, string action, InputControl control)
    {
        var chord = new ControlChord(control);
        var own = map[(device, action)];
        var old = Primary(device, action);
        if (old == chord) return null;
        var swap = GiveBack(device, action, chord, old);
        own.Remove(chord);
        if (own.Count == 0) own.Add(chord);
        else own[0] = chord;
        byControl = null;
        Changed?.Invoke(device);
        return swap;
    }

    /// <summary>Puts every action of a device back to its default controls.</summary>
    public void Reset(InputDevice device)
    {
        foreach (var row in Table.Rows)
            map[(device, row.Action.Name)] = row.For(device).ToList();
        byControl = null;
        Changed?.Invoke(device);
    }

    /// <summary>Every action a control feeds, with the chord that binds it, on any device.</summary>
    internal List<(string Action, ControlChord Chord)> ActionsOf(InputControl control)
    {
        byControl ??= BuildReverseMap();
        return byControl.TryGetValue(control, out var list) ? list : NoActions;
    }

    // A concrete list, so the per-frame loops over it do not allocate an enumerator.
    private static readonly List<(string, ControlChord)> NoActions = new();

    /// <summary>True when some binding asks for a modifier with this control that is held now, so the plain control yields to it.</summary>
    internal bool HasHeldChord(InputControl control, bool shift, bool alt)
    {
        foreach (var (_, chord) in ActionsOf(control))
            if (chord.IsQualified && chord.ModifiersHeld(shift, alt)) return true;
        return false;
    }

    private BindingSwap? GiveBack(InputDevice device, string action, ControlChord taken, ControlChord? old)
    {
        var group = Table.GroupOf(action);
        foreach (var other in Table.Actions)
        {
            if (other.Name == action || other.Group != group) continue;
            var list = map[(device, other.Name)];
            var at = list.IndexOf(taken);
            if (at < 0) continue;
            if (old is { } give && !list.Contains(give)) list[at] = give;
            else list.RemoveAt(at);
            return new BindingSwap(other.Name, old);
        }
        return null;
    }

    private Dictionary<InputControl, List<(string, ControlChord)>> BuildReverseMap()
    {
        var result = new Dictionary<InputControl, List<(string, ControlChord)>>();
        foreach (var ((_, action), chords) in map)
            foreach (var chord in chords)
            {
                if (!result.TryGetValue(chord.Control, out var list)) result[chord.Control] = list = new();
                list.Add((action, chord));
            }
        return result;
    }
}
