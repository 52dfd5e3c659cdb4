using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Game.Menus;

/// <summary>
/// A hint worded for the way the player plays: it shows the keyboard-and-mouse, the gamepad or the touch
/// wording of the last device used, in the language in force, and follows a change of either at once.
/// </summary>
public sealed class DeviceHintText : Component
{
    public Text? target;

    /// <summary>The wordings by <see cref="PlayDevice"/>: keyboard and mouse, gamepad, touch.</summary>
    public (string Zh, string En)[] wordings = [];

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    /// <summary>The wording in force for a device and the language in force.</summary>
    public string WordingFor(PlayDevice device)
    {
        var (zh, en) = wordings[(int)device];
        return LanguageManager.Pick(zh, en);
    }

    private void Show()
    {
        target ??= GetComponent<Text>();
        if (target == null || wordings.Length <= (int)PlayDevice.Touch) return;
        var text = WordingFor(Controls.LastDevice);
        if (target.Content != text) target.Content = text;
    }
}
