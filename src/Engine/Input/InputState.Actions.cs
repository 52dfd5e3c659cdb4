namespace TriFront.Engine.Input;

public sealed partial class InputState
{
    /// <summary>Value (0 to 1) past which a stick or trigger half counts as held, as a button.</summary>
    public const float AnalogPressThreshold = 0.5f;

    /// <summary>Stick and trigger values below this read 0, so a worn stick at rest does not drift.</summary>
    public const float AnalogDeadZone = 0.15f;

    private readonly Dictionary<InputControl, float> analog = new();
    private readonly HashSet<InputControl> analogHeld = new();
    private readonly HashSet<InputControl> controlsPressed = new();
    private readonly HashSet<InputControl> swallowed = new();
    private HashSet<string> actionsHeld = new();
    private HashSet<string> actionsWereHeld = new();
    private readonly Dictionary<string, float> actionValues = new();
    private readonly HashSet<string> claimed = new();
    private bool mouseLeftIsFire;

    // Made once: a lambda over this state would be a new delegate every frame.
    private Predicate<InputControl>? analogReleased, swallowedReleased;

    /// <summary>
    /// While true no action reads held and every control pressed meanwhile is kept from the actions until
    /// it is let go: the rebinding panel listens for a control without the key also working the game.
    /// </summary>
    public bool ActionsSuspended { get; set; }

    /// <summary>True while a named action is held.</summary>
    public bool GetButton(string name) => actionsHeld.Contains(name);

    /// <summary>True while any action, device control or touch is held.</summary>
    public bool AnyHeld => actionsHeld.Count > 0 || controls.Held.Count > 0 || analogHeld.Count > 0 || current.Touches.Count > 0;

    /// <summary>True only in the frame a named action went down.</summary>
    public bool GetButtonDown(string name) => actionsHeld.Contains(name) && !actionsWereHeld.Contains(name);

    /// <summary>True only in the frame a named action was let go.</summary>
    public bool GetButtonUp(string name) => !actionsHeld.Contains(name) && actionsWereHeld.Contains(name);

    /// <summary>
    /// True for the first caller in the frame an action went down, false for every later one: one press
    /// of a key works one on-screen control, not also the one a closing panel uncovers.
    /// </summary>
    public bool ClaimPress(string name) => GetButtonDown(name) && claimed.Add(name);

    /// <summary>The value of a named axis this frame, unsmoothed; 0 when nothing drives it.</summary>
    public float GetAxis(string name)
    {
        if (current.Axes.TryGetValue(name, out var value)) return value;
        return name switch
        {
            InputNames.Horizontal => Pair(InputNames.MoveRight, InputNames.MoveLeft),
            InputNames.Vertical => Pair(InputNames.MoveForward, InputNames.MoveBack),
            InputNames.LookX => Pair(InputNames.LookRight, InputNames.LookLeft),
            InputNames.LookY => Pair(InputNames.LookUp, InputNames.LookDown),
            InputNames.MouseX => PrimaryPointer().Delta.X * MouseAxisPerPixel,
            InputNames.MouseY => -PrimaryPointer().Delta.Y * MouseAxisPerPixel,
            _ => 0f,
        };
    }

    private float Pair(string positive, string negative) =>
        Math.Clamp(actionValues.GetValueOrDefault(positive) - actionValues.GetValueOrDefault(negative), -1f, 1f);

    private float ValueOf(InputControl control) => analog.GetValueOrDefault(control);

    private void UpdateAnalog()
    {
        controlsPressed.Clear();
        controlsPressed.UnionWith(controls.Pressed);
        analog.Clear();
        foreach (var (control, raw) in current.Values)
            if (raw >= AnalogDeadZone) analog[control] = raw;
        analogHeld.RemoveWhere(analogReleased ??= control => ValueOf(control) < AnalogPressThreshold);
        foreach (var (control, value) in analog)
            if (value >= AnalogPressThreshold && analogHeld.Add(control)) controlsPressed.Add(control);
    }

    /// <summary>The left button fires when it goes down on a locked cursor; on a free cursor it is pointer 0.</summary>
    private void UpdateMouseClaim()
    {
        if (controls.WasPressed(InputControl.MouseLeft)) mouseLeftIsFire = CursorLock == CursorLockMode.Locked;
    }

    private void UpdateActions()
    {
        (actionsWereHeld, actionsHeld) = (actionsHeld, actionsWereHeld);
        actionsHeld.Clear();
        actionValues.Clear();
        claimed.Clear();
        UpdateSwallowed();
        if (ActionsSuspended) return;
        var shift = controls.IsHeld(InputControl.LeftShift) || controls.IsHeld(InputControl.RightShift);
        var alt = controls.IsHeld(InputControl.LeftAlt) || controls.IsHeld(InputControl.RightAlt);
        foreach (var control in controls.Held) AddControl(control, shift, alt);
        foreach (var control in analog.Keys) AddControl(control, shift, alt);
        foreach (var name in current.Buttons)
        {
            actionsHeld.Add(name);
            actionValues[name] = 1f;
        }
    }

    private void AddControl(InputControl control, bool shift, bool alt)
    {
        if (swallowed.Contains(control)) return;
        if (control == InputControl.MouseLeft && !(mouseLeftIsFire && CursorLock == CursorLockMode.Locked)) return;
        var value = InputControls.IsAnalog(control) ? ValueOf(control) : 1f;
        var plainYields = Bindings.HasHeldChord(control, shift, alt);
        foreach (var (action, chord) in Bindings.ActionsOf(control))
        {
            if (chord.IsQualified ? !chord.ModifiersHeld(shift, alt) : plainYields) continue;
            actionValues[action] = Math.Max(actionValues.GetValueOrDefault(action), value);
            if (value >= AnalogPressThreshold) actionsHeld.Add(action);
        }
    }

    // A control pressed while actions were suspended stays out of them until it is let go.
    private void UpdateSwallowed()
    {
        swallowed.RemoveWhere(swallowedReleased ??= c => !IsControlHeld(c));
        if (ActionsSuspended) swallowed.UnionWith(controlsPressed);
    }
}
