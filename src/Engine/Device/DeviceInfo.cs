using System.Globalization;

namespace TriFront.Engine.Device;

/// <summary>The device's language and local clock; tests and flags may set both.</summary>
public sealed class DeviceInfo
{
    private static readonly string[] localeVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Starts with the detected language and the machine's clock.</summary>
    public DeviceInfo() => Language = DetectLanguage();

    /// <summary>The language the player's device is set to.</summary>
    public SystemLanguage Language { get; set; }

    /// <summary>A language forced for this run (from the command line); it beats the player's saved choice. Null forces none.</summary>
    public SystemLanguage? ForcedLanguage { get; set; }

    /// <summary>Where the local date and time come from; replace it to pin the date in a test.</summary>
    public Func<DateTime> LocalClock { get; set; } = () => DateTime.Now;

    /// <summary>The local date and time now, read from <see cref="LocalClock"/>.</summary>
    public DateTime LocalNow => LocalClock();

    /// <summary>The device language, read from this process's environment (see the overload).</summary>
    public static SystemLanguage DetectLanguage() => DetectLanguage(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The device language: the first of LC_ALL, LC_MESSAGES and LANG that is set and not empty decides,
    /// as POSIX ranks them ("C" and "POSIX" there mean English); with none set, the user interface culture.
    /// </summary>
    public static SystemLanguage DetectLanguage(Func<string, string?> environment)
    {
        foreach (var variable in localeVariables)
        {
            var value = environment(variable);
            if (!string.IsNullOrEmpty(value)) return LanguageFromCultureName(value);
        }
        return LanguageFromCultureName(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>
    /// The language of a culture or locale name such as "zh-CN", "zh_TW.UTF-8", "zh-Hant", "ja-JP" or
    /// "fr": Chinese splits by script or region; an empty, "C" or "POSIX" name means English, and any
    /// other unlisted language is <see cref="SystemLanguage.Other"/>.
    /// </summary>
    public static SystemLanguage LanguageFromCultureName(string name)
    {
        if (!NamesALanguage(name)) return SystemLanguage.English;
        var parts = Normalize(name).Split('-', StringSplitOptions.RemoveEmptyEntries);
        return parts[0] switch
        {
            "zh" => ChineseVariant(parts.Skip(1)),
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "ru" => SystemLanguage.Russian,
            _ => SystemLanguage.Other,
        };
    }

    private static bool NamesALanguage(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return false;
        var normalized = Normalize(name);
        return normalized is not ("" or "c" or "posix" or "iv");
    }

    /// <summary>Lower case, '-' between parts, without a POSIX encoding (".UTF-8") or modifier ("@euro").</summary>
    private static string Normalize(string name)
    {
        var cut = name.IndexOfAny(['.', '@']);
        return (cut >= 0 ? name[..cut] : name).Trim().Replace('_', '-').ToLowerInvariant();
    }

    private static SystemLanguage ChineseVariant(IEnumerable<string> subtags)
    {
        foreach (var tag in subtags)
        {
            if (tag is "hans" or "cn" or "sg") return SystemLanguage.ChineseSimplified;
            if (tag is "hant" or "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
