namespace TriFront.Scenes.Missions;

/// <summary>
/// Something placed on the map through a legend entry: an enemy or a spawn trigger, with its kind
/// and options (for example "ai=berserker health=200 group=A").
/// </summary>
public sealed record Placement(char Glyph, string Kind, GridPoint Cell, IReadOnlyDictionary<string, string> Options)
{
    public string Option(string key, string fallback) => Options.TryGetValue(key, out var v) ? v : fallback;

    public float Number(string key, float fallback) =>
        Options.TryGetValue(key, out var v) ? float.Parse(v, System.Globalization.CultureInfo.InvariantCulture) : fallback;
}
