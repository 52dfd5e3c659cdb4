using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>
/// Keyboard and mouse shortcuts of the mission: each named input button presses and releases an
/// on-screen control, so a key does exactly what a finger on that control does, and nothing while a
/// screen covers the control.
/// </summary>
public sealed class HudShortcuts : Component
{
    private readonly List<(string Input, Button Control)> bindings = new();

    /// <summary>Makes an input button (see <see cref="InputNames"/>) press an on-screen control.</summary>
    public void Bind(string inputName, Button control) => bindings.Add((inputName, control));

    protected override void Update()
    {
        foreach (var (input, control) in bindings)
        {
            if (!control.IsActiveAndEnabled) continue;
            if (Controls.GetButtonDown(input) && ControlReach.IsUncovered(control)) control.PressByKey();
            if (Controls.GetButtonUp(input)) control.ReleaseByKey();
        }
    }
}
