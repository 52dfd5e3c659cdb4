using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Mission;

/// <summary>
/// On the first mission's tutorial: play stands still while it shows, from its first frame (after the
/// level manager's start-up has set the time scale) until the player presses anything — a key, a
/// click, a touch, a pad button. It closes when that press is let go, so the press only closes it and
/// never also fires, jumps, looks or works a control; then play runs at normal speed.
/// </summary>
public sealed class TutorialPause : Component
{
    private bool heldBefore;
    private bool pressed;

    protected override void OnEnable()
    {
        // Something already held as the tutorial appears is not a press meant for it.
        heldBefore = true;
        pressed = false;
    }

    protected override void Update()
    {
        Time.TimeScale = 0f;
        var held = GameObject.World.Input.AnyHeld;
        pressed |= held && !heldBefore;
        heldBefore = held;
        if (pressed && !held) Close();
    }

    private void Close()
    {
        GameObject.SetActive(false);
        Time.TimeScale = 1f;
    }
}
