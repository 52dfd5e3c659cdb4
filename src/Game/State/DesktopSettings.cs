using TriFront.Engine;
using TriFront.Engine.Persistence;

namespace TriFront.Game.State;

/// <summary>
/// The settings the desktop adds to the game's own, kept in "desktop.json" (the world's preferences)
/// so "settings.json" holds only the game's keys. Values read back clamped to their range.
/// </summary>
public static class DesktopSettings
{
    // Keys the safe start also writes, so both name the same entries.
    public const string FullscreenKey = "fullscreen";
    public const string VSyncKey = "vsync";
    public const string AntiAliasingKey = "antiAliasing";
    public const string UiScaleKey = "uiScale";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";
    private const string SoftwareRendererKey = "softwareRenderer";

    /// <summary>Fine look multiplier on top of the "sensivity" level; 1 leaves it as it is.</summary>
    public const float MinLookScale = 0.25f, MaxLookScale = 3f;

    /// <summary>Multiplier on the look while zoomed, on top of the other look settings.</summary>
    public const float MinScopeScale = 0.2f, MaxScopeScale = 1.5f;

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

    public static AimAssist AimAssist
    {
        get => Enum<AimAssist>("aimAssist", AimAssist.Normal);
        set => Store.SetInt("aimAssist", (int)value);
    }

    /// <summary>Multiplier on the look while zoomed, 0.2 to 1.5; a value that is no number at all reads as 1.</summary>
    public static float ScopeScale
    {
        get => InRange(Store.GetFloat("scopeScale", 1f), MinScopeScale, MaxScopeScale, 1f);
        set => Store.SetFloat("scopeScale", InRange(value, MinScopeScale, MaxScopeScale, 1f));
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

    /// <summary>Field of view of the normal (unzoomed) view, in degrees from the bottom to the top of the screen.</summary>
    public const float MinFieldOfView = 60f, MaxFieldOfView = 100f, DefaultFieldOfView = 60f;

    /// <summary>UI scale in percent of the designed size; the canvases may hold it down to fit the window.</summary>
    public const int MinUiScale = 80, MaxUiScale = 150;

    public static bool Fullscreen
    {
        get => Store.GetInt(FullscreenKey) == 1;
        set => Store.SetInt(FullscreenKey, value ? 1 : 0);
    }

    /// <summary>Waits for the screen's refresh before showing a frame; on by default.</summary>
    public static bool VSync
    {
        get => VSyncIn(Store);
        set => Store.SetInt(VSyncKey, value ? 1 : 0);
    }

    /// <summary>The vsync setting kept in a preferences store, read before any world exists.</summary>
    public static bool VSyncIn(SettingsStore preferences) => preferences.GetInt(VSyncKey, 1) != 0;

    public static FrameCap FrameCap
    {
        get => Enum<FrameCap>("frameCap", FrameCap.Fps60);
        set => Store.SetInt("frameCap", (int)value);
    }

    /// <summary>Frames a second of a cap; 0 for no cap.</summary>
    public static int FramesPerSecond(FrameCap cap) => cap switch
    {
        FrameCap.Fps30 => 30,
        FrameCap.Fps60 => 60,
        FrameCap.Fps120 => 120,
        FrameCap.Fps144 => 144,
        _ => 0,
    };

    /// <summary>
    /// The edge smoothing the window opens with (a change applies at the next start). Until the player
    /// chooses, it is off on a software renderer, which it would slow down badly, and 4x elsewhere.
    /// </summary>
    public static AntiAliasing AntiAliasing
    {
        get => AntiAliasingIn(Store);
        set => Store.SetInt(AntiAliasingKey, (int)value);
    }

    /// <summary>The anti-aliasing kept in a preferences store, read before any world exists.</summary>
    public static AntiAliasing AntiAliasingIn(SettingsStore preferences) =>
        Enum(preferences, AntiAliasingKey, SoftwareRendererIn(preferences) ? AntiAliasing.Off : AntiAliasing.Msaa4x);

    /// <summary>
    /// Whether the last start drew with a software renderer, as the desktop found it; true until it has
    /// looked once, so a first start never pays for smoothing it cannot afford.
    /// </summary>
    public static bool SoftwareRenderer
    {
        get => SoftwareRendererIn(Store);
        set => Store.SetInt(SoftwareRendererKey, value ? 1 : 0);
    }

    private static bool SoftwareRendererIn(SettingsStore preferences) => preferences.GetInt(SoftwareRendererKey, 1) != 0;

    /// <summary>Degrees, 60 to 100; the zoom's own angles do not follow it.</summary>
    public static float FieldOfView
    {
        get => InRange(Store.GetFloat("fieldOfView", DefaultFieldOfView), MinFieldOfView, MaxFieldOfView, DefaultFieldOfView);
        set => Store.SetFloat("fieldOfView", InRange(value, MinFieldOfView, MaxFieldOfView, DefaultFieldOfView));
    }

    /// <summary>Percent, 80 to 150; setting it scales the world's canvases at once.</summary>
    public static int UiScale
    {
        get => Math.Clamp(Store.GetInt(UiScaleKey, 100), MinUiScale, MaxUiScale);
        set
        {
            Store.SetInt(UiScaleKey, Math.Clamp(value, MinUiScale, MaxUiScale));
            ApplyUiScale();
        }
    }

    /// <summary>Puts the stored UI scale on the current world's canvases.</summary>
    public static void ApplyUiScale() => World.Current.Ui.Scale = UiScale / 100f;

    /// <summary>The window's last place and size; null until it has one with a positive size.</summary>
    public static WindowPlacement? Window
    {
        get
        {
            var placement = new WindowPlacement(Store.GetInt("windowX"), Store.GetInt("windowY"), Store.GetInt(WindowWidthKey), Store.GetInt(WindowHeightKey));
            return placement.Width > 0 && placement.Height > 0 ? placement : null;
        }
        set
        {
            if (value is not { } placement) return;
            Store.SetInt("windowX", placement.X);
            Store.SetInt("windowY", placement.Y);
            Store.SetInt(WindowWidthKey, placement.Width);
            Store.SetInt(WindowHeightKey, placement.Height);
        }
    }

    // A hand-edited file can hold NaN or an infinity, which would spin or freeze the view.
    private static float InLookRange(float scale) => InRange(scale, MinLookScale, MaxLookScale, 1f);

    private static float InRange(float value, float min, float max, float fallback) => float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    /// <summary>An enum stored as its number; a missing or unknown number gives the default.</summary>
    private static T Enum<T>(string key, T fallback) where T : struct, System.Enum => Enum(Store, key, fallback);

    private static T Enum<T>(SettingsStore store, string key, T fallback) where T : struct, System.Enum
    {
        // Read every frame by the crosshair, so no boxing: the game's setting enums are int-based.
        var stored = store.GetInt(key, -1);
        var value = System.Runtime.CompilerServices.Unsafe.As<int, T>(ref stored);
        return System.Enum.IsDefined(value) ? value : fallback;
    }
}
