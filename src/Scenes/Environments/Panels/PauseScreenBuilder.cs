using System.Numerics;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The pause panel: home, restart, settings, resume.</summary>
public static class PauseScreenBuilder
{
    /// <summary>Builds the hidden panel.</summary>
    public static PausePanel Build(GameSettingPanel settings)
    {
        var screen = PanelStyle.Screen("PausePanel", 55, new Vector2(990, 360), "游戏暂停", "PAUSED", PanelStyle.Gold, out var card);
        var panel = screen.AddComponent<PausePanel>();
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
}
