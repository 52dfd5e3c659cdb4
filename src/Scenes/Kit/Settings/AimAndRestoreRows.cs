using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// Rows of both settings panels: how much the crosshair helps, the look while zoomed, and, only after a
/// safe start, the button that brings the player's own settings back.
/// </summary>
public static class AimAndRestoreRows
{
    public static void Build(SettingsLayout layout)
    {
        SharedSettingsRows.AddChoice(layout.Game, "AimAssist", "辅助瞄准", "Aim assist",
            [("AimAssistOff", "关", "Off"), ("AimAssistLow", "低", "Low"), ("AimAssistNormal", "普通", "Normal"), ("AimAssistStrong", "强", "Strong")],
            () => (int)DesktopSettings.AimAssist, v => DesktopSettings.AimAssist = (AimAssist)v);
        AddScopeScale(layout.Controls);
        // The last row of its column, so hiding it leaves no gap.
        layout.Sound.AddButton("BtnRestoreSettings", "恢复我的设置", "Restore my settings", SafeMode.RestoreSaved)
            .Transform.Parent!.GameObject.AddComponent<SafeModeOnly>();
    }

    private static void AddScopeScale(SettingsSection controls)
    {
        var slider = controls.AddSlider("ScopeScale", "瞄准镜灵敏度", "Scope sensitivity", DesktopSettings.MinScopeScale, DesktopSettings.MaxScopeScale, withValue: true, out var value);
        var preference = slider.GameObject.AddComponent<PreferenceSlider>();
        preference.Slider = slider;
        preference.ValueText = value;
        preference.Read = () => DesktopSettings.ScopeScale;
        // Steps of 0.05, like the look multiplier.
        preference.Write = v => DesktopSettings.ScopeScale = MathF.Round(v * 20f) / 20f;
    }
}
