namespace TriFront.Engine.Input;

/// <summary>A bindable action with its default keyboard+mouse and gamepad controls; the first of a list is the one a panel shows and rebinds.</summary>
public sealed record ActionDefaults(BindableAction Action, IReadOnlyList<ControlChord> Keyboard, IReadOnlyList<ControlChord> Pad)
{
    /// <summary>An action of play (moving, looking, fighting), with its defaults.</summary>
    public static ActionDefaults Play(string name, ControlChord[] keyboard, ControlChord[] pad) => new(new BindableAction(name, ActionGroup.Play), keyboard, pad);

    /// <summary>An action of the menus, with its defaults.</summary>
    public static ActionDefaults Menu(string name, ControlChord[] keyboard, ControlChord[] pad) => new(new BindableAction(name, ActionGroup.Menu), keyboard, pad);

    /// <summary>The defaults on one device.</summary>
    public IReadOnlyList<ControlChord> For(InputDevice device) => device == InputDevice.Gamepad ? Pad : Keyboard;
}
