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
        var autoFire = Settings.GetInt("isAutoFire") == 1;
        var lines = new (string Zh, string En)[HintWordings.LookAndMove.Length];
        for (var device = 0; device < lines.Length; device++)
        {
            var look = HintWordings.LookAndMove[device];
            var firing = autoFire ? ("自动开火：准星对准敌人即可射击", "Auto fire: the gun fires while the crosshair is on an enemy") : HintWordings.FireByHand[device];
            lines[device] = ($"{look.Zh}\n{firing.Item1}\n消灭所有敌人完成任务", $"{look.En}\n{firing.Item2}\nDefeat every enemy to complete the mission");
        }
        UiKit.HintLabel(canvas, "Help", lines, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1000, 260), 34, Color.White);
        UiKit.HintLabel(canvas, "Continue", HintWordings.Continue, new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(800, 50), 28, new Color(1f, 0.82f, 0.3f));
        canvas.SetActive(false);
        return canvas;
    }
}
