using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.Bindings;

/// <summary>
/// The controls panel: every action with its keyboard-and-mouse and its gamepad binding. A click on a
/// binding listens for the next control of that device and binds it (a control in use by another action
/// is swapped, and the status line says so); each device has its "Reset to defaults". The bindings
/// write themselves to the bindings store (controls.json) on every change.
/// </summary>
public sealed class ControlsPanel : Component
{
    /// <summary>Seconds of real time a binding waits for a control before it gives up unchanged.</summary>
    public const float ListenSeconds = 5f;

    /// <summary>Shown on a binding with no control on that device.</summary>
    public const string Unbound = "-";

    public List<BindingRow> rows = new();
    public Text? status;
    public Button? btnResetKeyboard;
    public Button? btnResetGamepad;
    public Button? btnClose;

    private (InputDevice Device, BindingRow Row)? listening;
    private float listenedSeconds;

    private InputBindings Bindings => GameObject.World.Input.Bindings;

    protected override void Awake()
    {
        foreach (var row in rows)
        {
            row.Keyboard.OnClick.AddListener(() => Listen(InputDevice.KeyboardMouse, row));
            row.Gamepad.OnClick.AddListener(() => Listen(InputDevice.Gamepad, row));
        }
        btnResetKeyboard?.OnClick.AddListener(() => ResetDevice(InputDevice.KeyboardMouse));
        btnResetGamepad?.OnClick.AddListener(() => ResetDevice(InputDevice.Gamepad));
        btnClose?.OnClick.AddListener(Close);
    }

    /// <summary>Shows the panel with the bindings as they stand.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        SetStatus("");
        Refresh();
    }

    public void Close()
    {
        StopListening();
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (listening is not { } wanted) return;
        listenedSeconds += Time.UnscaledDeltaTime;
        var control = GameObject.World.Input.ControlsPressed.FirstOrDefault(c => InputControls.DeviceOf(c) == wanted.Device);
        if (control != InputControl.None) Bind(wanted.Device, wanted.Row, control);
        else if (listenedSeconds >= ListenSeconds)
        {
            StopListening();
            SetStatus(LanguageManager.Pick("未作更改。", "Nothing changed."));
            Refresh();
        }
    }

    private void Listen(InputDevice device, BindingRow row)
    {
        listening = (device, row);
        listenedSeconds = 0f;
        // The control pressed next must bind, not also work the game or close this panel.
        GameObject.World.Input.ActionsSuspended = true;
        Refresh();
        Label(device == InputDevice.Gamepad ? row.Gamepad : row.Keyboard).Content = "?";
        SetStatus(device == InputDevice.Gamepad
            ? LanguageManager.Pick("请按下手柄上的新按键……", "Press a gamepad button...")
            : LanguageManager.Pick("请按下新的按键或鼠标键……", "Press a key or mouse button..."));
    }

    private void Bind(InputDevice device, BindingRow row, InputControl control)
    {
        StopListening();
        var swap = Bindings.Rebind(device, row.Action, control);
        SetStatus(swap == null ? "" : SwapMessage(control, swap));
        Refresh();
    }

    private static string SwapMessage(InputControl control, BindingSwap swap)
    {
        var other = ActionNames.Of(swap.OtherAction);
        var given = swap.Given is { } chord ? ControlNames.Of(chord) : Unbound;
        return LanguageManager.Pick($"{ControlNames.Of(control)} 原属于「{other}」，已交换：「{other}」现为 {given}。",
            $"{ControlNames.Of(control)} was bound to \"{other}\"; swapped: \"{other}\" is now {given}.");
    }

    private void ResetDevice(InputDevice device)
    {
        StopListening();
        Bindings.Reset(device);
        SetStatus(LanguageManager.Pick("已恢复默认。", "Defaults restored."));
        Refresh();
    }

    private void StopListening()
    {
        if (listening == null) return;
        listening = null;
        GameObject.World.Input.ActionsSuspended = false;
    }

    private void Refresh()
    {
        foreach (var row in rows)
        {
            Label(row.Keyboard).Content = Shown(InputDevice.KeyboardMouse, row.Action);
            Label(row.Gamepad).Content = Shown(InputDevice.Gamepad, row.Action);
        }
    }

    private string Shown(InputDevice device, string action) => Bindings.Primary(device, action) is { } chord ? ControlNames.Of(chord) : Unbound;

    private void SetStatus(string text)
    {
        if (status != null) status.Content = text;
    }

    private static Text Label(Button button) => button.GetComponentInChildren<Text>()!;
}
