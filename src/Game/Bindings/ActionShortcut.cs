using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Combat;

namespace TriFront.Game.Bindings;

/// <summary>
/// Makes an action (a key, mouse or pad binding) press an on-screen control, so the key does exactly what
/// a finger on that control does. The rules: the action presses the control only when a tap could (shown,
/// interactable, not covered by a screen above); one press of an action works one control in a frame (Esc
/// over a stack of panels closes only the top one); the control is held while the action is and lets go
/// (with its click) when the action does, or without a click when it is hidden, disabled or covered first.
/// </summary>
public sealed class ActionShortcut : Component
{
    /// <summary>The action name (see <see cref="InputNames"/>).</summary>
    public string Action = InputNames.Pause;

    /// <summary>The control the action presses; the button on this object when not set.</summary>
    public Button? Control;

    /// <summary>
    /// A control the action goes on to once a click on <see cref="Control"/> has brought it up (a slot of
    /// the weapon wheel after the WEAPONS button); it is then the one held. When it is already up the action
    /// presses it straight away; when it could not be pressed the first control is left alone.
    /// </summary>
    public Button? Then;

    private Button? holding;

    /// <summary>Adds a shortcut for an action to a control (on the control's object).</summary>
    public static ActionShortcut Add(Button control, string action, Button? then = null)
    {
        var shortcut = control.GameObject.AddComponent<ActionShortcut>();
        shortcut.Action = action;
        shortcut.Control = control;
        shortcut.Then = then;
        return shortcut;
    }

    protected override void Awake() => Control ??= GetComponent<Button>();

    protected override void Update()
    {
        if (holding != null) FollowHold(holding);
        else if (Controls.GetButtonDown(Action)) TryPress();
    }

    protected override void OnDisable() => LetGo(click: false);

    private void TryPress()
    {
        if (Then != null && ControlReach.CanPress(Then)) Press(Then);
        else if (Control != null && ControlReach.CanPress(Control) && Then is not { Interactable: false }) PressThrough(Control);
    }

    /// <summary>Presses the control, or clicks it and presses what it brought up.</summary>
    private void PressThrough(Button control)
    {
        if (Then == null)
        {
            Press(control);
            return;
        }
        if (!Controls.ClaimPress(Action)) return;
        control.PressByKey();
        control.ReleaseByKey();
        if (!ControlReach.CanPress(Then)) return;
        Then.PressByKey();
        holding = Then;
    }

    private void Press(Button control)
    {
        if (!Controls.ClaimPress(Action)) return;
        control.PressByKey();
        holding = control;
    }

    private void FollowHold(Button control)
    {
        if (!control.IsHeldByKey) holding = null;
        else if (!Controls.GetButton(Action)) LetGo(click: true);
        else if (!ControlReach.CanPress(control)) LetGo(click: false);
    }

    private void LetGo(bool click)
    {
        var control = holding;
        holding = null;
        if (control is not { IsHeldByKey: true }) return;
        if (click) control.ReleaseByKey();
        else control.CancelByKey();
    }
}
