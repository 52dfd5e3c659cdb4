/*
 * Pins down how DeviceInfo turns a culture or locale name into a SystemLanguage, which environment
 * variable supplies that name, and how its clock is replaced. Names, variables and time are handed
 * in by the tests, so the results do not depend on the machine's own settings.
 */
using TriFront.Engine.Device;

namespace TriFront.Engine.Tests.Device;

public class DeviceInfoTests
{
    /// <summary>
    /// Names come in the .NET form (zh-CN) and in the POSIX form with an underscore, encoding or
    /// modifier (fr_FR@euro). For Chinese the script or region picks the variant, and a bare zh
    /// stays plain Chinese. A language without a value of its own, such as pt, becomes Other.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("fr_FR@euro", SystemLanguage.French)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("pt-BR", SystemLanguage.Other)]
    [InlineData("C", SystemLanguage.English)]
    [InlineData("POSIX", SystemLanguage.English)]
    [InlineData("", SystemLanguage.English)]
    public void A_culture_name_maps_to_its_language(string name, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageFromCultureName(name));

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. Null and empty pass the choice on, but C and POSIX
    /// count as set and end the search: with LC_MESSAGES at C, a LANG of zh_TW.UTF-8 is not reached
    /// and the answer is English.
    /// </summary>
    [Theory]
    [InlineData(null, "C", "zh_TW.UTF-8", SystemLanguage.English)]
    [InlineData("C", null, "zh_CN.UTF-8", SystemLanguage.English)]
    [InlineData("POSIX", "zh_CN.UTF-8", "zh_CN.UTF-8", SystemLanguage.English)]
    [InlineData("ja_JP.UTF-8", "C", "zh_CN.UTF-8", SystemLanguage.Japanese)]
    [InlineData("", "zh_CN.UTF-8", "en_US.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData(null, "", "zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, "zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("en_GB.UTF-8", null, "zh_CN.UTF-8", SystemLanguage.English)]
    public void The_first_locale_variable_set_and_not_empty_decides_the_language(string? lcAll, string? lcMessages, string? lang, SystemLanguage expected)
    {
        // A name missing from the dictionary reads as null, just like an unset variable.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, DeviceInfo.DetectLanguage(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_local_clock_can_be_pinned()
    {
        var device = new DeviceInfo { LocalClock = () => new DateTime(2024, 2, 10, 8, 0, 0) };
        Assert.Equal(new DateTime(2024, 2, 10, 8, 0, 0), device.LocalNow);
    }
}
