using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Scenes.Environments.Objectives;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The pause panel: the mission's name, its objective and the enemies left above home, restart, settings, resume.</summary>
public static class PauseScreenBuilder
{
    private static readonly Vector2 centre = new(0.5f, 0.5f);
    private static readonly Color muted = new(0.8f, 0.85f, 0.9f);

    /// <summary>Builds the hidden panel for an environment's missions.</summary>
    public static PausePanel Build(GameSettingPanel settings, IReadOnlyList<MissionFile> missions)
    {
        var screen = PanelStyle.Screen("PausePanel", 55, new Vector2(990, 470), "游戏暂停", "PAUSED", PanelStyle.Gold, out var card);
        var panel = screen.AddComponent<PausePanel>();
        BuildMissionLines(card, panel, missions);
        panel.homeBtn = PanelStyle.RowButton(card, "BtnHome", "主页", "Home", -1.5f, PanelStyle.Neutral);
        panel.restartBtn = PanelStyle.RowButton(card, "BtnRestart", "重新开始", "Restart", -0.5f, PanelStyle.Warn);
        // With mouse look the heads-up gear hides under the pause, so the settings open from here too.
        panel.settingsBtn = PanelStyle.RowButton(card, "BtnPauseSettings", "设置", "Settings", 0.5f, PanelStyle.Neutral);
        panel.settingsPanel = settings;
        panel.resumeBtn = PanelStyle.RowButton(card, "BtnResume", "继续", "Resume", 1.5f, PanelStyle.Go);
        // Esc paused the game, so Esc resumes it.
        UiKit.Focus(screen, panel.resumeBtn, panel.resumeBtn);
        return panel;
    }

    private static void BuildMissionLines(GameObject card, PausePanel panel, IReadOnlyList<MissionFile> missions)
    {
        panel.missionNames = [.. missions.Select((m, i) => LanguageManager.Pick($"任务 {i + 1} · {m.NameZh}", $"Mission {i + 1} · {m.Name}"))];
        panel.objectives = [.. missions.Select(m => ObjectiveHud.ObjectiveText(m.Objective))];
        panel.missionName = UiKit.Label(card, "MissionName", "", centre, new Vector2(0, 88), new Vector2(900, 44), 34, Color.White, bold: true);
        panel.objective = UiKit.Label(card, "Objective", "", centre, new Vector2(0, 38), new Vector2(900, 40), 26, muted);
        var enemies = UiKit.Label(card, "EnemiesLeft", "", centre, new Vector2(0, -8), new Vector2(900, 40), 26, new Color(1f, 0.55f, 0.45f), bold: true);
        card.AddComponent<EnemiesLeftReadout>().readout = enemies;
    }
}
