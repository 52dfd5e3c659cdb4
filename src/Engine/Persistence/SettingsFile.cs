using System.Text.Json.Serialization;

namespace TriFront.Engine.Persistence;

/// <summary>The values of the settings store as they are saved: three typed maps under flat keys.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class SettingsFile
{
    /// <summary>Integer values by key.</summary>
    [JsonPropertyName("ints")]
    public Dictionary<string, int> Ints { get; set; } = new();

    /// <summary>Float values by key.</summary>
    [JsonPropertyName("floats")]
    public Dictionary<string, float> Floats { get; set; } = new();

    /// <summary>Text values by key.</summary>
    [JsonPropertyName("strings")]
    public Dictionary<string, string> Strings { get; set; } = new();

    /// <summary>Parses saved text; throws FormatException when it is not a settings file.</summary>
    public static SettingsFile Parse(string text)
    {
        var file = CompactJson.Deserialize<SettingsFile>(text);
        // Null annotations do not reach dictionary values, and a null text would break every reader.
        if (file.Strings.ContainsValue(null!)) throw new FormatException("A text value is null.");
        return file;
    }

    /// <summary>Returns the text to save.</summary>
    public string ToText() => CompactJson.Serialize(this);
}
