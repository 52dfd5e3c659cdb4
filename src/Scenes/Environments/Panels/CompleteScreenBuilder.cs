using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.Store;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The mission-complete screen: the reward counting up, then home, play again or the next mission.</summary>
public static class CompleteScreenBuilder
{
    /// <summary>Builds the hidden screen paying <paramref name="rewards"/>[m − 1] for mission m.</summary>
    public static MissionCompleteHandler Build(int[] rewards, GamePlaySoundHandler soundHandler)
    {
        var screen = PanelStyle.Screen("MissionCompleteScreen", 60, new Vector2(760, 440), "任务完成", "MISSION COMPLETE", PanelStyle.Gold, out var card);
        UiKit.Label(card, "RewardCaption", LanguageManager.Pick("任务奖励", "Reward"), new Vector2(0.5f, 0.5f), new Vector2(0, 70), new Vector2(600, 44), 30, new(0.8f, 0.85f, 0.9f));
        UiKit.Panel(card, "Coin", new Vector2(0.5f, 0.5f), new Vector2(-120, 0), new Vector2(56, 56), PanelStyle.Gold, Sprites.Disc);
        var cash = UiKit.Label(card, "RewardAmount", "0", new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(260, 80), 64, PanelStyle.Gold, bold: true);
        PanelStyle.RowButton(card, "BtnHome", "主页", "Home", -1, PanelStyle.Neutral, () => LevelManagerScript.instance!.BtnHomeOn());
        PanelStyle.RowButton(card, "BtnRestart", "重新开始", "Play again", 0, PanelStyle.Neutral, () => LevelManagerScript.instance!.ReStart());
        var next = PanelStyle.RowButton(card, "BtnNext", "下一关", "Next", 1, PanelStyle.Go, () => LevelManagerScript.instance!.BtnNextLevel());

        // The last mission hides "Next"; the focus then starts on the first button.
        UiKit.Focus(screen, next);
        var handler = screen.AddComponent<MissionCompleteHandler>();
        handler.RewardedAmount = rewards;
        handler.cashTM1 = cash;
        handler.soundHandler = soundHandler;
        handler.btnNext = next.GameObject;
        return handler;
    }
}
