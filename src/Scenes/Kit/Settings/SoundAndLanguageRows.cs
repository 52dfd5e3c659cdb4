using TriFront.Game.Menus;
using TriFront.Game.State;

namespace TriFront.Scenes.Kit.Settings;

/// <summary>The language choice and the music and effects volumes (under the master volume), bound to the desktop preferences.</summary>
public static class SoundAndLanguageRows
{
    /// <summary>The language row: System, English, 中文.</summary>
    public static void AddLanguage(SettingsSection display) =>
        SharedSettingsRows.AddChoice(display, "Language", "语言", "Language",
            [("LanguageSystem", "跟随系统", "System"), ("LanguageEnglish", "English", "English"), ("LanguageChinese", "中文", "中文")],
            () => (int)DesktopSettings.Language, v =>
            {
                DesktopSettings.Language = (LanguageChoice)v;
                LanguageSwitch.Apply();
            });

    /// <summary>The music and effects rows, under the master volume's.</summary>
    public static void AddMixVolumes(SettingsSection sound)
    {
        AddVolume(sound, "SliderMusicMix", "音乐", "Music", () => DesktopSettings.MusicVolume, v => DesktopSettings.MusicVolume = v);
        AddVolume(sound, "SliderEffects", "音效", "Effects", () => DesktopSettings.EffectsVolume, v => DesktopSettings.EffectsVolume = v);
    }

    private static void AddVolume(SettingsSection section, string name, string zh, string en, Func<float> read, Action<float> write) =>
        SharedSettingsRows.AddSlider(section, name, zh, en, 0f, 1f, "{0:0%}", read, v => write(SharedSettingsRows.InTwentieths(v)));
}
