using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The in-mission settings panel: a volume slider and the auto-fire on/off pair.</summary>
public static class SettingsScreenBuilder
{
    private static readonly Color caption = new(0.85f, 0.88f, 0.92f);

    /// <summary>Builds the hidden panel.</summary>
    public static GameSettingPanel Build()
    {
        var screen = PanelStyle.Screen("GameSettingPanel", 56, new Vector2(760, 440), "设置", "SETTINGS", PanelStyle.Gold, out var card);
        var panel = screen.AddComponent<GameSettingPanel>();
        var left = new Vector2(0.5f, 0.5f);
        UiKit.Label(card, "VolumeCaption", LanguageManager.Pick("音量", "Volume"), left, new Vector2(-220, 50), new Vector2(220, 50), 30, caption, TextAnchor.MiddleLeft);
        panel.sliderMusic = UiKit.Slider(card, "SliderMusic", left, new Vector2(110, 50), new Vector2(380, 22), 0f, 1f, 1f, new(0.2f, 0.24f, 0.3f), PanelStyle.Gold);
        UiKit.Label(card, "AutoFireCaption", LanguageManager.Pick("自动开火", "Auto fire"), left, new Vector2(-220, -50), new Vector2(220, 50), 30, caption, TextAnchor.MiddleLeft);
        var on = Indicator(card, "AutoFireOnMark", new Vector2(30, -50));
        var off = Indicator(card, "AutoFireOffMark", new Vector2(200, -50));
        panel.onButton = Choice(card, "BtnAutoFireOn", "开", "On", new Vector2(30, -50));
        panel.offButton = Choice(card, "BtnAutoFireOff", "关", "Off", new Vector2(200, -50));
        panel.onOffObj = [on, off];
        panel.btnClose = UiKit.Button(card, "BtnClose", "X", new Vector2(1f, 1f), new Vector2(-44, -44), new Vector2(60, 60), PanelStyle.Warn, fontSize: 30, sprite: Sprites.Disc);
        UiKit.Focus(screen, panel.sliderMusic, panel.btnClose);
        return panel;
    }

    /// <summary>A gold frame behind the choice that is in force.</summary>
    private static GameObject Indicator(GameObject card, string name, Vector2 position)
    {
        var frame = UiKit.Panel(card, name, new Vector2(0.5f, 0.5f), position, new Vector2(156, 76), PanelStyle.Gold, Sprites.Rounded);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        return frame.GameObject;
    }

    private static Button Choice(GameObject card, string name, string zh, string en, Vector2 position)
    {
        var button = UiKit.Button(card, name, LanguageManager.Pick(zh, en), new Vector2(0.5f, 0.5f), position, new Vector2(144, 64), PanelStyle.Neutral, fontSize: 28, sprite: Sprites.Rounded);
        button.GetComponent<Image>()!.Type = ImageType.Sliced;
        return button;
    }
}
