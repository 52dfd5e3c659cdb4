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
    /// the weapon wheel after the WEAPONS button); it is then the one held. Nothing happens when it could not be pressed.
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
        if (Control == null || !ControlReach.CanPress(Control) || Then is { Interactable: false }) return;
        if (!Controls.ClaimPress(Action)) return;
        Control.PressByKey();
        if (Then == null)
        {
            holding = Control;
            return;
        }
        Control.ReleaseByKey();
        if (ControlReach.CanPress(Then))
        {
            Then.PressByKey();
            holding = Then;
        }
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
