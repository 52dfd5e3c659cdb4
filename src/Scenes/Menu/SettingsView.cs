using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Kit.Settings;
using static TriFront.Scenes.Menu.MenuUi;

namespace TriFront.Scenes.Menu;

/// <summary>
/// The menu's settings dialog: the shared settings card with the menu's own sound switch (which the menu
/// manager drives) and the channel's links in its footer.
/// </summary>
public static class SettingsView
{
    public static SettingPanel Build(MenuParts parts)
    {
        var manager = parts.Manager;
        var layout = SettingsLayout.Build(parts.Canvas, "SettingPanel", () => MMSoundHandler.Instance?.TriggerClickSoundEffect(0));
        var settings = layout.Root.AddComponent<SettingPanel>();
        settings.btnClose = layout.Close;
        var soundSwitch = layout.Sound.AddRow("SoundRow", "声音", "Sound");
        manager.btnSound = Switch(soundSwitch, "BtnSound", new Vector2(0f, 0.5f), new Vector2(48, 0), manager.BtnOnSoundClick);

        var shared = SharedSettingsRows.Build(layout);
        settings.onButton = shared.AutoFire;
        settings.offButton = shared.TapFire;
        settings.onOffObj = [shared.AutoFireMark, shared.TapFireMark];
        settings.sliderMusic = shared.Volume;
        AddChannelLinks(layout.Footer, settings);
        UiKit.Focus(layout.Root, settings.sliderMusic, settings.btnClose);
        layout.Root.SetActive(false);
        return settings;
    }

    private static void AddChannelLinks(GameObject footer, SettingPanel settings)
    {
        settings.policyButton = Button(footer, "PolicyButton", "隐私政策", "Privacy policy", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(240, 52), MenuArt.Steel, fontSize: 21);
        settings.moreButton = Button(footer, "MoreButton", "更多游戏", "More games", new Vector2(0f, 0.5f), new Vector2(390, 0), new Vector2(240, 52), MenuArt.Steel, fontSize: 21);
        // A flat button: the line reads as text and a click writes a mail to the address.
        var email = UiKit.Button(footer, "EmailButton", "", new Vector2(1f, 0.5f), new Vector2(-300, 0), new Vector2(600, 44), Color.White.WithAlpha(0f));
        settings.emailButton = email;
        settings.emailText = UiKit.Label(email.GameObject, "EmailText", "", Centre, Vector2.Zero, new Vector2(600, 40), 20, MenuArt.Muted, TextAnchor.MiddleRight);
    }
}
