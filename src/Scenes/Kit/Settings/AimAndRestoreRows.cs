using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// Rows of both settings panels: how much the crosshair helps, the look while zoomed, and, only after a
/// safe start, the button that brings the player's own settings back.
/// </summary>
public static class AimAndRestoreRows
{
    /// <summary>Text size of a row of four options, so "Normal" and "Strong" fit their narrower buttons.</summary>
    private const float FourOptionSize = 13;

    public static void Build(SettingsLayout layout)
    {
        SharedSettingsRows.AddChoice(layout.Game, "AimAssist", "辅助瞄准", "Aim assist",
            [("AimAssistOff", "关", "Off"), ("AimAssistLow", "低", "Low"), ("AimAssistNormal", "普通", "Normal"), ("AimAssistStrong", "强", "Strong")],
            () => (int)DesktopSettings.AimAssist, v => DesktopSettings.AimAssist = (AimAssist)v, FourOptionSize);
        AddScopeScale(layout.Controls);
        AddRestore(layout.Footer);
    }

    /// <summary>In the footer, between the menu's links and its e-mail line, so hiding it leaves no gap in a section.</summary>
    private static void AddRestore(GameObject footer)
    {
        var button = SettingsLook.Button(footer, "BtnRestoreSettings", "恢复我的设置", "Restore my settings", new Vector2(0f, 0.5f), new Vector2(660, 0),
            new Vector2(250, 52), SettingsLook.Option, SettingsLook.CaptionSize);
        button.OnClick.AddListener(SafeMode.RestoreSaved);
        button.GameObject.AddComponent<SafeModeOnly>();
    }

    private static void AddScopeScale(SettingsSection controls) =>
        SharedSettingsRows.AddSlider(controls, "ScopeScale", "瞄准镜灵敏度", "Scope sensitivity", DesktopSettings.MinScopeScale, DesktopSettings.MaxScopeScale, "{0:0.00}x",
            () => DesktopSettings.ScopeScale, v => DesktopSettings.ScopeScale = SharedSettingsRows.InTwentieths(v));
}
