using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Game.Combat;
using TriFront.Game.State;

namespace TriFront.Game.Mission;

/// <summary>
/// Holds the cursor for mouse look while the mission plays and lets it go for anything else: a screen
/// over the mission (pause, settings, failed, complete, weapon wheel), a pause, or mouse-only play with
/// the on-screen controls on. Switching to another program pauses, so the mission waits with a free cursor.
/// </summary>
public sealed class MissionCursorPolicy : Component
{
    /// <summary>The screens that free the cursor while they show.</summary>
    public List<GameObject> panels = new();

    /// <summary>Opened when the window loses the focus in play.</summary>
    public PausePanel? pausePanel;

    // Starts unfocused so a window that never had the focus (a virtual screen) is not paused at once.
    private bool hadFocus;

    protected override void Update()
    {
        if (hadFocus && !Controls.HasFocus && IsPlaying()) pausePanel?.ShowPanel();
        hadFocus = Controls.HasFocus;
        if (PlayerInputBridge.instance is { } bridge) bridge.LockCursorWhilePlaying = WantsMouseLook() && !PanelShows();
    }

    // A scene that follows the mission (the menu) must not inherit a captured cursor.
    protected override void OnDisable() => Controls.CursorLock = CursorLockMode.None;

    private bool IsPlaying() => Time.TimeScale != 0f && !PanelShows();

    private bool PanelShows() => panels.Any(p => p.ActiveInHierarchy);

    private static bool WantsMouseLook() => DesktopSettings.OnScreenControls != OnScreenControls.On;
}
