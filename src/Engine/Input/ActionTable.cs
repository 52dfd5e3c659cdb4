namespace TriFront.Engine.Input;

/// <summary>
/// The bindable actions of a world in the order a controls panel lists them, with their default
/// controls. Fixed once made, so worlds on several threads may share one.
/// </summary>
public sealed class ActionTable
{
    private readonly Dictionary<string, ActionDefaults> byName;

    public ActionTable(IEnumerable<ActionDefaults> rows)
    {
        Rows = rows.ToArray();
        Actions = Rows.Select(row => row.Action).ToArray();
        byName = Rows.ToDictionary(row => row.Action.Name);
    }

    /// <summary>Every action with its defaults, in panel order.</summary>
    public IReadOnlyList<ActionDefaults> Rows { get; }

    /// <summary>Every bindable action, in panel order.</summary>
    public IReadOnlyList<BindableAction> Actions { get; }

    /// <summary>The row of an action; throws for an action the table does not have.</summary>
    public ActionDefaults this[string action] => byName[action];

    /// <summary>The default controls of an action on a device, first the one shown; empty when it has none there.</summary>
    public IReadOnlyList<ControlChord> For(InputDevice device, string action) =>
        byName.TryGetValue(action, out var row) ? row.For(device) : [];

    /// <summary>The group an action's controls must be unique in.</summary>
    public ActionGroup GroupOf(string action) => byName[action].Action.Group;
}
