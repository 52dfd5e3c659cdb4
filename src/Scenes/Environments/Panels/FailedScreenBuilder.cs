using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Platform.Ads;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The mission-failed screen: home, or play again (after a rewarded video where the channel has them).</summary>
public static class FailedScreenBuilder
{
    /// <summary>Builds the hidden screen.</summary>
    public static GameObject Build()
    {
        var screen = PanelStyle.Screen("MissionFailedScreen", 60, new Vector2(760, 400), "任务失败", "MISSION FAILED", new(0.95f, 0.35f, 0.3f), out var card);
        var hint = AdBridge.HasRewardedVideos ? LanguageManager.Pick("观看视频即可重新开始", "Watch a video to try again") : LanguageManager.Pick("再试一次？", "Try the mission again?");
        UiKit.Label(card, "Hint", hint, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(680, 44), 28, new(0.8f, 0.85f, 0.9f));
        PanelStyle.RowButton(card, "BtnHome", "主页", "Home", -0.55f, PanelStyle.Neutral, () => LevelManagerScript.instance!.BtnHomeOn());
        var restart = PanelStyle.RowButton(card, "BtnRestart", "重新开始", "Restart", 0.55f, PanelStyle.Go, () => LevelManagerScript.instance!.ReStart());
        // Nothing to go back to: Cancel does nothing here.
        UiKit.Focus(screen, restart);
        return screen;
    }
}
