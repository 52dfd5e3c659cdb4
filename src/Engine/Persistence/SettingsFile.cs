namespace TriFront.Engine.Persistence;

/// <summary>The values of the settings store as they are saved: three typed maps under flat keys.</summary>
internal sealed class SettingsFile
{
    /// <summary>Integer values by key.</summary>
    public Dictionary<string, int> Ints { get; set; } = new();

    /// <summary>Float values by key.</summary>
    public Dictionary<string, float> Floats { get; set; } = new();

    /// <summary>Text values by key.</summary>
    public Dictionary<string, string> Strings { get; set; } = new();

    /// <summary>Parses saved text; throws FormatException when it is not a settings file.</summary>
    public static SettingsFile Parse(string text) => SettingsFileText.Read(text);

    /// <summary>Returns the text to save.</summary>
    public string ToText() => SettingsFileText.Write(this);
}
