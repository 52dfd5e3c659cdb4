/*
 * Checks the settings file from both sides of SettingsStore. One test writes the file by hand and
 * reads it through the store; the others set values, call Flush, inspect the text on disk, then
 * open a second store on the same folder so that the values must come from the file. Each test run
 * has a temporary folder of its own.
 */
using System.Text.Json;
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

/// <summary>The settings file's text: the files players already have read as before, and what is saved is plain JSON.</summary>
public class SettingsFileTextTests
{
    private const string SettingsName = "settings.json";

    [Theory]
    [InlineData("""{"ints":{"currentCash":5000,"v1.0":1},"floats":{"DitieMusic":0.35,"sensivity":"NaN","tiny":1E-07},"strings":{"weaponOne":"2Pistol 补签","odd":"a\"b\\c\nd\u002fA"}}""")]
    [InlineData("""
        {
          "strings": { "weaponOne": "2Pistol 补签", "odd": "a\"b\\c\nd\/A" },
          "floats": { "DitieMusic": 0.35, "sensivity": "NaN", "tiny": 1e-7 },
          "ints": { "currentCash": 1, "v1.0": 1, "currentCash": 5000 }
        }
        """)]
    public void AFileAsSavedBeforeReadsBackWhetherCompactOrLaidOut(string saved)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsName), saved);

        var store = SettingsStore.Open(folder.Path);

        Assert.Equal(5000, store.GetInt("currentCash"));
        Assert.Equal(1, store.GetInt("v1.0"));
        // The fallback 1 differs from the expected values, so a missing key cannot pass.
        Assert.Equal(0.35f, store.GetFloat("DitieMusic", 1f));
        Assert.True(float.IsNaN(store.GetFloat("sensivity", 1f)));
        Assert.Equal(1e-7f, store.GetFloat("tiny", 1f));
        Assert.Equal("2Pistol 补签", store.GetString("weaponOne"));
        Assert.Equal("a\"b\\c\nd/A", store.GetString("odd"));
    }

    [Fact]
    public void WhatIsSavedIsPlainJsonWithTheSameValuesAndTextKeptAsIs()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        var ints = new Dictionary<string, int> { ["currentCash"] = 5000, ["lowest"] = int.MinValue, ["highest"] = int.MaxValue };
        // Includes edge values for float text: negative zero, the largest float and the smallest
        // positive one.
        var floats = new Dictionary<string, float> { ["a"] = 0.1f, ["b"] = -0f, ["c"] = float.MaxValue, ["d"] = float.Epsilon, ["e"] = -1.5e-9f };
        // Covers quotes, backslashes, control characters, HTML characters, a surrogate pair, an
        // empty value and a key that itself needs escaping.
        var strings = new Dictionary<string, string>
        {
            ["weaponOne"] = "2Pistol 补签", ["quote"] = "say \"hi\" \\ bye", ["lines"] = "a\nb\r\tc\u0001\u001f",
            ["page"] = "</script>&'", ["pair"] = "🎯", ["empty"] = "", ["a \"key\" 补\n"] = "keys are texts too",
        };
        foreach (var (key, value) in ints) store.SetInt(key, value);
        foreach (var (key, value) in floats) store.SetFloat(key, value);
        foreach (var (key, value) in strings) store.SetString(key, value);
        store.SetFloat("lost", float.NaN);
        store.SetFloat("up", float.PositiveInfinity);
        store.SetFloat("down", float.NegativeInfinity);
        Assert.True(store.Flush());

        var text = File.ReadAllText(folder.File(SettingsName));
        Assert.Contains("2Pistol 补签", text);
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal(["ints", "floats", "strings"], root.EnumerateObject().Select(member => member.Name));
        foreach (var (key, value) in ints) Assert.Equal(value, root.GetProperty("ints").GetProperty(key).GetInt32());
        // Bits are compared because -0 equals 0 as a float, so a lost sign would pass a plain
        // comparison.
        foreach (var (key, value) in floats) Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(root.GetProperty("floats").GetProperty(key).GetSingle()));
        foreach (var (key, value) in strings) Assert.Equal(value, root.GetProperty("strings").GetProperty(key).GetString());
        // JSON has no number form for these three, so they are stored as strings.
        Assert.Equal(["NaN", "Infinity", "-Infinity"], new[] { "lost", "up", "down" }.Select(key => root.GetProperty("floats").GetProperty(key).GetString()));

        var reopened = SettingsStore.Open(folder.Path);
        foreach (var (key, value) in ints) Assert.Equal(value, reopened.GetInt(key));
        foreach (var (key, value) in floats) Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat(key, 1f)));
        foreach (var (key, value) in strings) Assert.Equal(value, reopened.GetString(key));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("down", 1f));
    }

    [Fact]
    public void AHalfOfACharacterPairIsSavedEscapedAndComesBack()
    {
        using var folder = new TempFolder();
        var store = SettingsStore.Open(folder.Path);
        // These are the two halves of the pair for 🎯, each alone. UTF-8 cannot encode a lone half,
        // so written raw it would turn into a replacement character; the escape keeps it.
        store.SetString("cut", "name\ud83c");
        store.SetString("stray", "\udfaf tail");
        Assert.True(store.Flush());

        Assert.Contains("\\uD83C", File.ReadAllText(folder.File(SettingsName)));
        var reopened = SettingsStore.Open(folder.Path);
        Assert.Equal("name\ud83c", reopened.GetString("cut"));
        Assert.Equal("\udfaf tail", reopened.GetString("stray"));
    }
}
