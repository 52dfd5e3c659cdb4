using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>The settings dialog: sound, music volume, fire mode, look sensitivity and the channel's links.</summary>
public static class SettingsView
{
    private static readonly (string Zh, string En)[] sensitivityNames = [("低", "Low"), ("中", "Medium"), ("高", "High")];

    public static SettingPanel Build(MenuParts parts)
    {
        var manager = parts.Manager;
        var (root, card) = Dialog(parts.Canvas, "SettingPanel", "设置", "Settings", new Vector2(840, 580));
        var settings = root.AddComponent<SettingPanel>();
        settings.btnClose = CloseButton(card);
        RowLabel(card, "SoundLabel", "声音", "Sound", 170);
        manager.btnSound = Switch(card, "BtnSound", Centre, new Vector2(-10, 170), manager.BtnOnSoundClick);
        UiKit.Focus(root, manager.btnSound.GetComponent<Button>(), settings.btnClose);
        RowLabel(card, "MusicLabel", "音乐音量", "Music volume", 92);
        settings.sliderMusic = UiKit.Slider(card, "SliderMusic", Centre, new Vector2(150, 92), new Vector2(340, 16), 0f, 1f, 1f, MenuArt.Ink, MenuArt.Accent);
        RowLabel(card, "FireLabel", "开火方式", "Fire mode", 14);
        settings.onOffObj = [Selection(card, "AutoFireSelected", new Vector2(70, 14)), Selection(card, "TapFireSelected", new Vector2(290, 14))];
        settings.onButton = Button(card, "OnButton", "自动开火", "Auto-fire", Centre, new Vector2(70, 14), new Vector2(200, 60), MenuArt.Steel, fontSize: 23);
        settings.offButton = Button(card, "OffButton", "点击开火", "Tap to fire", Centre, new Vector2(290, 14), new Vector2(200, 60), MenuArt.Steel, fontSize: 23);
        RowLabel(card, "SensitivityLabel", "视角灵敏度", "Look sensitivity", -66);
        manager.btnSensivity = new Image[3];
        for (var level = 0; level < 3; level++)
        {
            var chosen = level;
            var button = Button(card, $"Sensitivity{level}", sensitivityNames[level].Zh, sensitivityNames[level].En, Centre,
                new Vector2(10 + level * 140, -66), new Vector2(128, 56), Color.White, () => manager.SensivityController(chosen), 23);
            manager.btnSensivity[level] = (Image)button.TargetGraphic!;
        }
        UiKit.Panel(card, "Rule", Centre, new Vector2(0, -118), new Vector2(760, 2), MenuArt.PanelEdge).RaycastTarget = false;
        settings.policyButton = Button(card, "PolicyButton", "隐私政策", "Privacy policy", Centre, new Vector2(-150, -168), new Vector2(260, 58), MenuArt.Steel, fontSize: 22);
        settings.moreButton = Button(card, "MoreButton", "更多游戏", "More games", Centre, new Vector2(150, -168), new Vector2(260, 58), MenuArt.Steel, fontSize: 22);
        settings.emailText = UiKit.Label(card, "EmailText", "", Centre, new Vector2(0, -228), new Vector2(760, 32), 20, MenuArt.Muted);
        return settings;
    }

    private static void RowLabel(GameObject card, string name, string zh, string en, float y) =>
        Label(card, name, zh, en, Centre, new Vector2(-250, y), new Vector2(260, 50), 26, Color.White, TextAnchor.MiddleLeft);

    /// <summary>The glowing frame behind the chosen fire-mode button.</summary>
    private static GameObject Selection(GameObject card, string name, Vector2 position)
    {
        var frame = Rounded(card, name, Centre, position, new Vector2(212, 72), MenuArt.Accent);
        frame.RaycastTarget = false;
        return frame.GameObject;
    }
}
