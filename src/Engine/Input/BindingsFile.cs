using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Input;

/// <summary>
/// Bindings kept in a settings store (controls.json): one text per device and action, such as
/// "keyboard.Jump": "Space" or "keyboard.FocusPrevious": "Shift+Tab", controls separated by commas,
/// "-" for none. A missing entry is the default; an entry that does not read is the default, with a warning.
/// </summary>
public static class BindingsFile
{
    private const string Unbound = "-";

    /// <summary>Reads the bindings of the table's actions from a store and keeps writing every later change back to it.</summary>
    public static InputBindings Load(SettingsStore store, ActionTable table)
    {
        var bindings = new InputBindings(table);
        foreach (var device in Enum.GetValues<InputDevice>())
            foreach (var action in table.Actions)
                if (Read(store, device, action.Name) is { } chords) bindings.Set(device, action.Name, chords);
        WarnAboutUnknownEntries(store, table);
        bindings.Changed += device => Save(store, bindings, device);
        return bindings;
    }

    // An entry for an action the game does not have (a typing slip, an older version) binds nothing.
    private static void WarnAboutUnknownEntries(SettingsStore store, ActionTable table)
    {
        var known = Enum.GetValues<InputDevice>().SelectMany(d => table.Actions.Select(a => KeyOf(d, a.Name))).ToHashSet();
        foreach (var key in store.StringKeys.Where(k => !known.Contains(k)).ToList())
            Log.Warning($"Controls: '{key}' is not an action of the game; it is ignored.");
    }

    /// <summary>The store key of an action's controls on a device.</summary>
    public static string KeyOf(InputDevice device, string action) => $"{(device == InputDevice.Gamepad ? "gamepad" : "keyboard")}.{action}";

    private static void Save(SettingsStore store, InputBindings bindings, InputDevice device)
    {
        foreach (var action in bindings.Table.Actions)
        {
            var chords = bindings.Of(device, action.Name);
            store.SetString(KeyOf(device, action.Name), chords.Count == 0 ? Unbound : string.Join(",", chords));
        }
        store.Flush();
    }

    private static List<ControlChord>? Read(SettingsStore store, InputDevice device, string action)
    {
        var key = KeyOf(device, action);
        var text = store.GetString(key).Trim();
        if (text.Length == 0) return null;
        if (text == Unbound) return [];
        var chords = new List<ControlChord>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!ControlChord.TryParse(part, out var chord) || InputControls.DeviceOf(chord.Control) != device)
            {
                Log.Warning($"Controls: '{key}' = '{text}' is not a {(device == InputDevice.Gamepad ? "gamepad" : "keyboard or mouse")} control; the default is used.");
                return null;
            }
            chords.Add(chord);
        }
        return chords;
    }
}
