using TriFront.Engine.Device;

namespace TriFront.Engine.Tests.Device;

public class DeviceInfoTests
{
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

    [Fact]
    public void The_locale_variables_decide_the_language_in_their_order()
    {
        var saved = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable("LC_ALL", null);
            Environment.SetEnvironmentVariable("LC_MESSAGES", "C");
            Environment.SetEnvironmentVariable("LANG", "zh_TW.UTF-8");
            Assert.Equal(SystemLanguage.ChineseTraditional, new DeviceInfo().Language);

            Environment.SetEnvironmentVariable("LC_ALL", "ja_JP.UTF-8");
            Assert.Equal(SystemLanguage.Japanese, DeviceInfo.DetectLanguage());
        }
        finally
        {
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void The_local_clock_can_be_pinned()
    {
        var device = new DeviceInfo { LocalClock = () => new DateTime(2024, 2, 10, 8, 0, 0) };
        Assert.Equal(new DateTime(2024, 2, 10, 8, 0, 0), device.LocalNow);
    }
}
