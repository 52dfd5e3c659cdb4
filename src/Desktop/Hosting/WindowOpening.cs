using TriFront.Engine.Persistence;
using TriFront.Game.State;

namespace TriFront.Desktop.Hosting;

/// <summary>What a window must know as it opens, before any world exists: its anti-aliasing and vsync.</summary>
public readonly record struct WindowOpening(AntiAliasing AntiAliasing, bool VSync)
{
    /// <summary>The settings kept in the preferences, or the safe profile's where a safe start will put those in force.</summary>
    public static WindowOpening Read(SettingsStore preferences, bool safeStart)
    {
        // A safe start sets its values once the world is made; the window must open with them already.
        if (safeStart)
            return new WindowOpening((AntiAliasing)SafeProfile.PreferenceValue(DesktopSettings.AntiAliasingKey)!.Value,
                SafeProfile.PreferenceValue(DesktopSettings.VSyncKey) != 0);
        return new WindowOpening(DesktopSettings.AntiAliasingIn(preferences), DesktopSettings.VSyncIn(preferences));
    }
}
