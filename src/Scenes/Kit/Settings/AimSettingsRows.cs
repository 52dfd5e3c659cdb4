/*
 * Puts an aim-assist choice in the layout's Game section and a scope slider in its Controls
 * section, each tied to DesktopSettings by a read and a write delegate, so no setting is held
 * here.
 */
using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>The aiming rows of both settings panels: how much the crosshair helps, and the look while zoomed.</summary>
public static class AimSettingsRows
{
    public static void Build(SettingsLayout layout)
    {
        // An option's position is cast to AimAssist, so the list must keep the enum's numeric
        // order: picking "Low" writes (AimAssist)1.
        SharedSettingsRows.AddChoice(layout.Game, "AimAssist", "辅助瞄准", "Aim assist",
            [("AimAssistOff", "关", "Off"), ("AimAssistLow", "低", "Low"), ("AimAssistNormal", "普通", "Normal"), ("AimAssistStrong", "强", "Strong")],
            () => (int)DesktopSettings.AimAssist, v => DesktopSettings.AimAssist = (AimAssist)v);
        AddScopeScale(layout.Controls);
    }

    private static void AddScopeScale(SettingsSection controls)
    {
        var slider = controls.AddSlider("ScopeScale", "瞄准镜灵敏度", "Scope sensitivity", DesktopSettings.MinScopeScale, DesktopSettings.MaxScopeScale, withValue: true, out var value);
        // Write rounds to twentieths: 1.23 becomes 24.6, then 25, and is stored as 1.25.
        var preference = slider.GameObject.AddComponent<PreferenceSlider>();
        preference.Slider = slider;
        preference.ValueText = value;
        preference.Read = () => DesktopSettings.ScopeScale;
        // Steps of 0.05, like the look multiplier.
        preference.Write = v => DesktopSettings.ScopeScale = MathF.Round(v * 20f) / 20f;
    }
}
