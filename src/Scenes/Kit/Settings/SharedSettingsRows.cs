using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Scenes.Bindings;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>
/// The rows both settings panels show, built by this one method so the menu's and the mission's panels
/// cannot drift apart: a setting added here appears in both. The desktop preferences are bound here; the
/// fire mode and the volume are handed back for the panel that owns their behaviour.
/// </summary>
public static class SharedSettingsRows
{
    /// <summary>The widgets whose behaviour belongs to the panel.</summary>
    public sealed record Widgets(Button AutoFire, Button TapFire, GameObject AutoFireMark, GameObject TapFireMark, Slider Volume);

    public static Widgets Build(SettingsLayout layout)
    {
        SoundAndLanguageRows.AddLanguage(layout.Display);
        AddChoice(layout.Game, "Difficulty", "难度", "Difficulty",
            [("Easy", "简单", "Easy"), ("Normal", "普通", "Normal"), ("Hard", "困难", "Hard")],
            () => (int)DesktopSettings.Difficulty, v => DesktopSettings.Difficulty = (Difficulty)v);
        var (fire, fireMarks) = layout.Game.AddChoice("FireMode", "开火方式", "Fire mode",
            [("OnButton", "自动开火", "Auto-fire"), ("OffButton", "手动开火", "Manual fire")]);

        AddChoice(layout.Controls, "Sensitivity", "视角灵敏度", "Look sensitivity",
            [("Sensitivity0", "低", "Low"), ("Sensitivity1", "中", "Medium"), ("Sensitivity2", "高", "High")],
            () => LookSensitivity.Level, v => LookSensitivity.Level = v);
        AddLookScale(layout.Controls);
        AimAndRestoreRows.Build(layout);
        AddChoice(layout.Controls, "InvertY", "反转Y轴", "Invert Y", [("InvertYOff", "关", "Off"), ("InvertYOn", "开", "On")],
            () => DesktopSettings.InvertY ? 1 : 0, v => DesktopSettings.InvertY = v == 1);
        AddChoice(layout.Controls, "ZoomMode", "瞄准镜", "Zoom", [("ZoomHold", "按住", "Hold"), ("ZoomToggle", "切换", "Toggle")],
            () => (int)DesktopSettings.Zoom, v => DesktopSettings.Zoom = (ZoomMode)v);
        // What the screen shows: the display's own settings sit here too, which keeps the Controls column short.
        AddChoice(layout.Display, "OnScreenControls", "屏幕按键", "On-screen controls",
            [("OnScreenAuto", "自动", "Auto"), ("OnScreenOn", "开", "On"), ("OnScreenOff", "关", "Off")],
            () => (int)DesktopSettings.OnScreenControls, v => DesktopSettings.OnScreenControls = (OnScreenControls)v);
        var bindings = ControlsPanelBuilder.Build(ControlsPanelBuilder.SortOrder);
        layout.Controls.AddButton("BtnControls", "操作设置", "Controls", bindings.Open);
        layout.Display.AddButton("BtnDisplay", "显示设置", "Display", DisplayPanelBuilder.Build().Open);

        var volume = layout.Sound.AddSlider("SliderMusic", "音量", "Volume", 0f, 1f, withValue: false, out _);
        SoundAndLanguageRows.AddMixVolumes(layout.Sound);
        return new Widgets(fire[0], fire[1], fireMarks[0], fireMarks[1], volume);
    }

    /// <summary>A row of options bound to one desktop preference through <see cref="PreferenceChoice"/>; returns its first option.</summary>
    internal static Button AddChoice(SettingsSection section, string name, string zh, string en, (string, string, string)[] options, Func<int> read, Action<int> write,
        float fontSize = SettingsLook.OptionSize)
    {
        var (buttons, marks) = section.AddChoice(name, zh, en, options, fontSize: fontSize);
        var choice = buttons[0].Transform.Parent!.GameObject.AddComponent<PreferenceChoice>();
        choice.Options = buttons;
        choice.Marks = marks;
        choice.Read = read;
        choice.Write = write;
        return buttons[0];
    }

    private static void AddLookScale(SettingsSection controls) =>
        AddSlider(controls, "LookScale", "灵敏度倍数", "Sensitivity multiplier", DesktopSettings.MinLookScale, DesktopSettings.MaxLookScale, "{0:0.00}x",
            () => DesktopSettings.LookScale, v => DesktopSettings.LookScale = InTwentieths(v));

    /// <summary>A slider with its value shown, bound to one desktop preference through <see cref="PreferenceSlider"/>.</summary>
    internal static void AddSlider(SettingsSection section, string name, string zh, string en, float min, float max, string format, Func<float> read, Action<float> write)
    {
        var slider = section.AddSlider(name, zh, en, min, max, withValue: true, out var value);
        var preference = slider.GameObject.AddComponent<PreferenceSlider>();
        preference.Slider = slider;
        preference.ValueText = value;
        preference.Format = format;
        preference.Read = read;
        preference.Write = write;
    }

    /// <summary>Steps of 0.05, so a value reads as a plain figure such as 1.25x or 35%.</summary>
    internal static float InTwentieths(float value) => MathF.Round(value * 20f) / 20f;
}
