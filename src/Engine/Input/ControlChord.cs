namespace TriFront.Engine.Input;

/// <summary>
/// One binding: a control, optionally with Shift or Alt held ("Shift+Tab", "Alt+Enter"). While such a
/// chord is held, the same control without the modifier does not count, so Shift+Tab is not also Tab.
/// </summary>
public readonly record struct ControlChord(InputControl Control, bool WithShift = false, bool WithAlt = false)
{
    private const string ShiftPrefix = "Shift+", AltPrefix = "Alt+";

    public static implicit operator ControlChord(InputControl control) => new(control);

    /// <summary>True when the chord asks for a modifier held with its control.</summary>
    public bool IsQualified => WithShift || WithAlt;

    /// <summary>True when every modifier the chord asks for is held.</summary>
    public bool ModifiersHeld(bool shift, bool alt) => (!WithShift || shift) && (!WithAlt || alt);

    /// <summary>The text kept in controls.json: the control's name, "Shift+" or "Alt+" in front when qualified.</summary>
    public override string ToString() => (WithShift ? ShiftPrefix : "") + (WithAlt ? AltPrefix : "") + Control;

    /// <summary>Reads a chord written by <see cref="ToString"/>; false for anything else.</summary>
    public static bool TryParse(string text, out ControlChord chord)
    {
        chord = default;
        var shift = text.StartsWith(ShiftPrefix, StringComparison.Ordinal);
        var name = shift ? text[ShiftPrefix.Length..] : text;
        var alt = name.StartsWith(AltPrefix, StringComparison.Ordinal);
        if (alt) name = name[AltPrefix.Length..];
        if (!Enum.TryParse<InputControl>(name, ignoreCase: false, out var control) || control == InputControl.None || !Enum.IsDefined(control)) return false;
        if (name.Any(char.IsDigit) && !name.Any(char.IsLetter)) return false;
        chord = new ControlChord(control, shift, alt);
        return true;
    }
}
