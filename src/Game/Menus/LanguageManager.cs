using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Device;

namespace TriFront.Game.Menus;

/// <summary>Decides the language once per run from the system language; the first manager lives for the whole run.</summary>
public sealed class LanguageManager : Component
{
    /// <summary>The current language; English until the first manager is created.</summary>
    public static Language mLanguage = Language.English;

    /// <summary>Set once the first manager has been created.</summary>
    public static bool isLoad;

    public int initLanguage = 1;

    static LanguageManager() => World.Created += () =>
    {
        isLoad = false;
        mLanguage = Language.English;
    };

    protected override void Awake()
    {
        if (isLoad)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        isLoad = true;
        GameObject.KeepAcrossLoads(GameObject);
        mLanguage = IsChinese(GameObject.World.Device.Language) ? Language.Chinese : Language.English;
    }

    /// <summary>Chinese in any of its forms counts as Chinese; every other language shows English.</summary>
    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>The Chinese or the English text by the current language.</summary>
    public static string Pick(string zh, string en) => mLanguage == Language.Chinese ? zh : en;
}
