using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Scenes;
using TriFront.Game.State;

namespace TriFront.Game.Menus;

/// <summary>
/// Decides the language at the start of the run, from the language forced for the run, else the player's
/// choice, else the system language; the first manager lives for the whole run.
/// </summary>
public sealed class LanguageManager : Component
{
    /// <summary>The current language; English until the first manager is created.</summary>
    public static Language mLanguage
    {
        get => World.Service<RunLanguage>()?.Language ?? Language.English;
        set => World.Current.Services.Get<RunLanguage>().Language = value;
    }

    /// <summary>Set once the first manager has been created.</summary>
    public static bool isLoad
    {
        get => World.Service<RunLanguage>()?.Decided ?? false;
        set => World.Current.Services.Get<RunLanguage>().Decided = value;
    }

    public int initLanguage = 1;

    protected override void Awake()
    {
        if (isLoad)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        isLoad = true;
        GameObject.KeepAcrossLoads(GameObject);
        mLanguage = Resolve(GameObject.World);
        GameObject.World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => GameObject.World.Scenes.Loaded -= OnSceneLoaded;

    /// <summary>Applies the current language to every active language component: pictures, then texts, then 3D texts.</summary>
    public void ChangLanguge() => ApplyToScene();

    /// <summary>Applies the current language to every active language component, with or without a live manager.</summary>
    public static void ApplyToScene()
    {
        Log.Info("=======================" + mLanguage);
        foreach (var image in GameObject.FindAll<LanguageImageComponent>()) image.ChangLanguage(mLanguage);
        foreach (var text in GameObject.FindAll<LanguageTextComponent>()) text.ChangLanguage(mLanguage);
        foreach (var mesh in GameObject.FindAll<LanguageTextMeshComponent>()) mesh.ChangLanguage(mLanguage);
    }

    /// <summary>Turns the line marks of a scene text into line breaks: a typed-out "\\n", then every "*".</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n").Replace("*", "\n");

    private void OnSceneLoaded(Scene scene) => ChangLanguge();

    /// <summary>The language texts show: the one forced for the run, else the player's choice, else the system's.</summary>
    public static Language Resolve(World world)
    {
        if (world.Device.ForcedLanguage is { } forced) return IsChinese(forced) ? Language.Chinese : Language.English;
        return DesktopSettings.Language switch
        {
            LanguageChoice.English => Language.English,
            LanguageChoice.Chinese => Language.Chinese,
            _ => ForSystemLanguage(world.Device.Language),
        };
    }

    /// <summary>
    /// The game's language for a system language: Chinese for Chinese in any form, else English. With
    /// <see cref="DeviceInfo.DetectLanguage()"/> this is the "follow the system" choice.
    /// </summary>
    public static Language ForSystemLanguage(SystemLanguage language) => IsChinese(language) ? Language.Chinese : Language.English;

    /// <summary>Chinese in any of its forms counts as Chinese; every other language shows English.</summary>
    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The Chinese or the English text by the current language.</summary>
    public static string Pick(string zh, string en) => mLanguage == Language.Chinese ? zh : en;
}
