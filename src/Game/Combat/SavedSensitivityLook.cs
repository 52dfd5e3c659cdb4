using System.Numerics;
using TriFront.Engine.Persistence;
using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The look at the saved "sensivity" level: 0 slow, 1 normal, 2 fast; any other value keeps the scene's
/// setting. The level, the desktop's fine multiplier, invert Y and, while zoomed, the scope multiplier
/// are read every frame so the settings panel takes effect at once.
/// </summary>
public sealed class SavedSensitivityLook : TouchLook
{
    protected override void ApplySettings()
    {
        RotationSensitivity = LookSensitivity.Level switch
        {
            0 => new Vector2(0.15f, 0.1f),
            1 => new Vector2(0.3f, 0.2f),
            2 => new Vector2(0.4f, 0.3f),
            _ => RotationSensitivity,
        };
    }

    protected override void RefreshSettings()
    {
        // The mission's settings panel offers the level too, so it takes effect at once like the rest.
        ApplySettings();
        LookScale = DesktopSettings.LookScale;
        InvertY = DesktopSettings.InvertY;
        ZoomedLookScale = DesktopSettings.ScopeScale;
    }
}
