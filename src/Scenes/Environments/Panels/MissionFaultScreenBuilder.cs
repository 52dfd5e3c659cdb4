/*
 * Shows a MissionFormatException to the player on a screen with a single way out, back to the
 * menu. The position and problem are copied from the exception into a MissionFaultScreen
 * component, together with the label meant for them, which starts empty.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The screen an environment shows instead of its missions when one of its files is bad.</summary>
public static class MissionFaultScreenBuilder
{
    public static MissionFaultScreen Build(MissionFormatException fault)
    {
        // The screen brings its own main camera, whose clear colour is a dark blue.
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().ClearColor = new Color(0.05f, 0.07f, 0.1f);
        var screen = PanelStyle.Screen("MissionFaultScreen", 60, new Vector2(1100, 520), "无法载入任务", "This mission cannot be loaded", PanelStyle.Gold, out var card);
        var details = UiKit.Label(card, "Details", "", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1020, 200), 26, Color.White);
        UiKit.Label(card, "Hint", "进度已保存。修正这个文件后再试一次。", "Your progress is saved. Fix the file and try again.",
            new Vector2(0.5f, 0.5f), new Vector2(0, -95), new Vector2(1020, 40), 22, new Color(0.8f, 0.85f, 0.9f));
        var faultScreen = screen.AddComponent<MissionFaultScreen>();
        (faultScreen.file, faultScreen.line, faultScreen.column, faultScreen.problem, faultScreen.details) =
            (fault.File, fault.Line, fault.Column, fault.Problem, details);
        var back = PanelStyle.RowButton(card, "BtnBackToMenu", "返回主菜单", "Back to menu", 0, PanelStyle.Go, faultScreen.BackToMenu);
        // The button is both the first focus and the Cancel target, so either way leads to the
        // menu.
        UiKit.Focus(screen, back, back);
        // PanelStyle.Screen returns its canvas switched off. Switching it on last means the
        // fault's fields are already filled when the component wakes.
        screen.SetActive(true);
        return faultScreen;
    }
}
