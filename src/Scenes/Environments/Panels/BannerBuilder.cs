using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The level manager's two overlays: the headshot banner and the first mission's tutorial.</summary>
public static class BannerBuilder
{
    /// <summary>The hidden headshot banner, under the objective hint and above the crosshair so it covers neither.</summary>
    public static GameObject Headshot()
    {
        var canvas = UiKit.Canvas("HeadshotBanner", sortOrder: 30);
        UiKit.Label(canvas, "Text", LanguageManager.Pick("爆头!", "HEADSHOT!"), new Vector2(0.5f, 0.59f), Vector2.Zero, new Vector2(700, 90), 64, new Color(1f, 0.3f, 0.2f), bold: true);
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// The hidden tutorial overlay, telling how to fire in the fire mode in force. It covers every control,
    /// holds play still while it shows, and any press anywhere closes it.
    /// </summary>
    public static GameObject Tutorial()
    {
        var canvas = UiKit.Canvas("TutorialScreen", sortOrder: 40);
        UiKit.Backdrop(canvas, "TapToClose", new Color(0, 0, 0, 0.55f));
        canvas.AddComponent<TutorialPause>();
        var firing = Settings.GetInt("isAutoFire") == 1
            ? LanguageManager.Pick("自动开火：准星对准敌人即可射击", "Auto fire: the gun fires while the crosshair is on an enemy")
            : LanguageManager.Pick("按住开火按钮射击", "Hold the FIRE button to shoot");
        var lines = LanguageManager.Pick("拖动屏幕观察四周，WASD 移动", "Drag the screen to look around, WASD to move") + "\n" + firing + "\n"
            + LanguageManager.Pick("消灭所有敌人完成任务", "Defeat every enemy to complete the mission");
        UiKit.Label(canvas, "Help", lines, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1000, 260), 34, Color.White);
        UiKit.Label(canvas, "Continue", LanguageManager.Pick("点击任意处继续", "Tap anywhere to continue"), new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(800, 50), 28, new Color(1f, 0.82f, 0.3f));
        canvas.SetActive(false);
        return canvas;
    }
}
