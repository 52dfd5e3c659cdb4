using TriFront.Engine.Core;
using TriFront.Engine.Input;

namespace TriFront.Game.State;

/// <summary>
/// Lives for the whole run: the fullscreen action (F11, Alt+Enter) flips the fullscreen preference in any
/// scene; the window follows the preference.
/// </summary>
public sealed class FullscreenShortcut : Component
{
    protected override void Awake() => GameObject.KeepAcrossLoads(GameObject);

    protected override void Update()
    {
        if (!Controls.GetButtonDown(InputNames.ToggleFullscreen)) return;
        DesktopSettings.Fullscreen = !DesktopSettings.Fullscreen;
        GameObject.World.Preferences.Flush();
    }
}
