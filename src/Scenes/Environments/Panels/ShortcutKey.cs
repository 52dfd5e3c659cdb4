using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Combat;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>
/// Presses the button on its object while an input button is held, as a keyboard shortcut for it. The key
/// only reaches a button a tap could reach: one covered by a screen above it stays still. One press of a
/// key works one button, so a key that closes a screen does not at once reopen it through the button below.
/// </summary>
public sealed class ShortcutKey : Component
{
    /// <summary>The input button name (see InputNames).</summary>
    public string Key = InputNames.Pause;

    // One per thread: worlds on several threads each keep their own.
    [ThreadStatic] private static Dictionary<string, long>? usedInFrame;
    private static Dictionary<string, long> UsedInFrame => usedInFrame ??= new();

    static ShortcutKey() => World.Created += () => usedInFrame = null;

    private Button? button;
    private bool holding;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (Controls.GetButtonDown(Key) && !UsedThisFrame() && ControlReach.IsUncovered(button!))
        {
            UsedInFrame[Key] = Time.FrameCount;
            button!.PressByKey();
            holding = true;
        }
        else if (holding && !Controls.GetButton(Key))
        {
            holding = false;
            button!.ReleaseByKey();
        }
    }

    protected override void OnDisable()
    {
        // A panel that closes under the key must not click when the key lifts later.
        holding = false;
    }

    private bool UsedThisFrame() => UsedInFrame.TryGetValue(Key, out var frame) && frame == Time.FrameCount;
}
