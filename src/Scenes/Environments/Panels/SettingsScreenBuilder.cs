using TriFront.Engine.Core;
using TriFront.Game.Mission;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Kit.Settings;

namespace TriFront.Scenes.Environments.Panels;

/// <summary>The in-mission settings panel: the shared settings card over the mission, which it keeps from every pointer and key.</summary>
public static class SettingsScreenBuilder
{
    /// <summary>Builds the hidden panel.</summary>
    public static GameSettingPanel Build()
    {
        var screen = UiKit.Canvas("GameSettingPanel", 56);
        var layout = SettingsLayout.Build(screen, "Settings");
        var panel = screen.AddComponent<GameSettingPanel>();
        var shared = SharedSettingsRows.Build(layout);
        panel.onButton = shared.AutoFire;
        panel.offButton = shared.TapFire;
        panel.onOffObj = [shared.AutoFireMark, shared.TapFireMark];
        panel.sliderMusic = shared.Volume;
        panel.btnClose = layout.Close;
        // The mission's buttons go by Btn names; the objective hint has a "Close" of its own.
        panel.btnClose.GameObject.Name = "BtnClose";
        UiKit.Focus(screen, panel.sliderMusic, panel.btnClose);
        screen.SetActive(false);
        return panel;
    }
}
