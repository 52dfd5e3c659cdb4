namespace TriFront.Engine.Input;

/// <summary>
/// One binding: a control, optionally with Shift held ("Shift+Tab"). While a Shift chord is held, the
/// same control without Shift does not count, so Shift+Tab is not also Tab.
/// </summary>
public readonly record struct ControlChord(InputControl Control, bool WithShift = false)
{
    private const string ShiftPrefix = "Shift+";

    public static implicit operator ControlChord(InputControl control) => new(control);

    /// <summary>The text kept in controls.json: the control's name, "Shift+" in front when qualified.</summary>
    public override string ToString() => WithShift ? ShiftPrefix + Control : Control.ToString();

    /// <summary>Reads a chord written by <see cref="ToString"/>; false for anything else.</summary>
    public static bool TryParse(string text, out ControlChord chord)
    {
        chord = default;
        var shift = text.StartsWith(ShiftPrefix, StringComparison.Ordinal);
        var name = shift ? text[ShiftPrefix.Length..] : text;
        if (!Enum.TryParse<InputControl>(name, ignoreCase: false, out var control) || control == InputControl.None || !Enum.IsDefined(control)) return false;
        if (name.Any(char.IsDigit) && !name.Any(char.IsLetter)) return false;
        chord = new ControlChord(control, shift);
        return true;
    }
}
