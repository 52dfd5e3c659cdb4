using TriFront.Engine;
using TriFront.Engine.Persistence;

namespace TriFront.Game.State;

/// <summary>
/// The settings the desktop adds to the game's own, kept in "desktop.json" (the world's preferences)
/// so "settings.json" holds only the game's keys. Values read back clamped to their range.
/// </summary>
public static class DesktopSettings
{
    /// <summary>Fine look multiplier on top of the "sensivity" level; 1 leaves it as it is.</summary>
    public const float MinLookScale = 0.25f, MaxLookScale = 3f;

    private static SettingsStore Store => World.Current.Preferences;

    /// <summary>Multiplier on mouse and stick look, 0.25 to 3; a value that is no number at all reads as 1.</summary>
    public static float LookScale
    {
        get => InLookRange(Store.GetFloat("lookScale", 1f));
        set => Store.SetFloat("lookScale", InLookRange(value));
    }

    /// <summary>Moving the mouse (or the right stick) forward looks down.</summary>
    public static bool InvertY
    {
        get => Store.GetInt("invertY") == 1;
        set => Store.SetInt("invertY", value ? 1 : 0);
    }

    public static ZoomMode Zoom
    {
        get => Enum<ZoomMode>("zoomMode", ZoomMode.Hold);
        set => Store.SetInt("zoomMode", (int)value);
    }

    public static OnScreenControls OnScreenControls
    {
        get => Enum<OnScreenControls>("onScreenControls", OnScreenControls.Auto);
        set => Store.SetInt("onScreenControls", (int)value);
    }

    public static Difficulty Difficulty
    {
        get => Enum<Difficulty>("difficulty", Difficulty.Normal);
        set => Store.SetInt("difficulty", (int)value);
    }

    /// <summary>Music volume 0 to 1 under the master volume ("DitieMusic"); 1 by default.</summary>
    public static float MusicVolume
    {
        get => InUnitRange(Store.GetFloat("musicVolume", 1f));
        set
        {
            Store.SetFloat("musicVolume", InUnitRange(value));
            ApplySoundMix();
        }
    }

    /// <summary>Volume 0 to 1 of every sound but the music, under the master volume; 1 by default.</summary>
    public static float EffectsVolume
    {
        get => InUnitRange(Store.GetFloat("effectsVolume", 1f));
        set
        {
            Store.SetFloat("effectsVolume", InUnitRange(value));
            ApplySoundMix();
        }
    }

    public static LanguageChoice Language
    {
        get => Enum<LanguageChoice>("language", LanguageChoice.System);
        set => Store.SetInt("language", (int)value);
    }

    /// <summary>Hands the stored music and effects volumes to the current world's sound mix.</summary>
    public static void ApplySoundMix()
    {
        World.Current.Audio.MusicVolume = MusicVolume;
        World.Current.Audio.EffectsVolume = EffectsVolume;
    }

    private static float InUnitRange(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    // A hand-edited file can hold NaN or an infinity, which would spin or freeze the view.
    private static float InLookRange(float scale) => float.IsFinite(scale) ? Math.Clamp(scale, MinLookScale, MaxLookScale) : 1f;

    /// <summary>An enum stored as its number; a missing or unknown number gives the default.</summary>
    private static T Enum<T>(string key, T fallback) where T : struct, System.Enum
    {
        var stored = Store.GetInt(key, -1);
        return System.Enum.IsDefined(typeof(T), stored) ? (T)(object)stored : fallback;
    }
}
