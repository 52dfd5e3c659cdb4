using System.Numerics;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The pause panel: resume, restart, home.</summary>
public static class PauseScreenBuilder
{
    /// <summary>Builds the hidden panel.</summary>
    public static PausePanel Build()
    {
        var screen = PanelStyle.Screen("PausePanel", 55, new Vector2(760, 360), "游戏暂停", "PAUSED", PanelStyle.Gold, out var card);
        var panel = screen.AddComponent<PausePanel>();
        panel.homeBtn = PanelStyle.RowButton(card, "BtnHome", "主页", "Home", -1, PanelStyle.Neutral);
        panel.restartBtn = PanelStyle.RowButton(card, "BtnRestart", "重新开始", "Restart", 0, PanelStyle.Warn);
        panel.resumeBtn = PanelStyle.RowButton(card, "BtnResume", "继续", "Resume", 1, PanelStyle.Go);
        // Esc paused the game, so Esc resumes it.
        UiKit.Focus(screen, panel.resumeBtn, panel.resumeBtn);
        return panel;
    }
}
