namespace TriFront.Scenes.Missions;

/// <summary>The fixed map glyphs and the kinds and options a legend entry may use.</summary>
public static class MissionLegend
{
    public const char PlayerStart = 'P';
    public const char BombSite = 'b';
    public const char DetonationPoint = 'x';
    public const char Key = 'k';

    /// <summary>The legend kind of an object that the bomb blast destroys.</summary>
    public const string BlastTarget = "blast";

    /// <summary>Geometry glyphs; every other fixed glyph stands on floor.</summary>
    public static readonly IReadOnlyDictionary<char, CellKind> Geometry = new Dictionary<char, CellKind>
    {
        [' '] = CellKind.Void, ['.'] = CellKind.Floor, ['#'] = CellKind.Wall, ['='] = CellKind.Cover,
        ['~'] = CellKind.Water, ['o'] = CellKind.Pillar, ['D'] = CellKind.Door,
    };

    /// <summary>Glyphs with a meaning of their own that a legend entry may not take.</summary>
    public static bool IsFixed(char glyph) =>
        Geometry.ContainsKey(glyph) || glyph is PlayerStart or BombSite or DetonationPoint or Key || char.IsDigit(glyph);

    /// <summary>The legend every mission starts with; a file may add entries or redefine these two.</summary>
    public static IReadOnlyDictionary<char, (string Kind, Dictionary<string, string> Options)> Defaults => new Dictionary<char, (string, Dictionary<string, string>)>
    {
        ['e'] = ("agent", new Dictionary<string, string>()),
        ['s'] = ("soldier", new Dictionary<string, string>()),
    };

    private static readonly Dictionary<string, string[]> allowedOptions = new()
    {
        ["agent"] = new[] { "ai", "idle", "health", "spawn", "group", "squad", "material" },
        ["soldier"] = new[] { "health", "group" },
        ["boss"] = new[] { "health", "group" },
        ["robot"] = new[] { "health", "group" },
        ["trigger"] = new[] { "group" },
        [BlastTarget] = Array.Empty<string>(),
    };

    private static readonly Dictionary<string, string[]> choices = new()
    {
        ["ai"] = new[] { "tactical", "berserker" },
        ["idle"] = new[] { "patrol", "search", "wander" },
        ["material"] = new[] { "random", "fixed" },
    };

    // NaN and infinity parse as numbers but give an empty view or an agent that dies at the first hit.
    private static readonly Dictionary<string, (float Min, bool MinIncluded, float Max, string Text)> numbers = new()
    {
        ["health"] = (0f, false, 1_000_000f, "above 0 and at most 1000000"),
        ["spawn"] = (0f, true, 3600f, "of 0 to 3600 seconds"),
    };

    public static bool IsEnemy(string kind) => kind is "agent" or "soldier" or "boss" or "robot";

    /// <summary>Null when the entry is valid, else what was expected.</summary>
    public static string? Check(string kind, IReadOnlyDictionary<string, string> options)
    {
        if (!allowedOptions.TryGetValue(kind, out var allowed))
            return $"expected a kind of {string.Join(", ", allowedOptions.Keys)}, found '{kind}'";
        foreach (var (key, value) in options)
        {
            if (!allowed.Contains(key)) return $"expected an option of {kind} ({string.Join(", ", allowed)}), found '{key}'";
            if (choices.TryGetValue(key, out var values) && !values.Contains(value))
                return $"expected {key} to be {string.Join(" or ", values)}, found '{value}'";
            if (numbers.TryGetValue(key, out var range) && !InRange(value, range))
                return $"expected {key} to be a number {range.Text}, found '{value}'";
        }
        if (kind == "trigger" && !options.ContainsKey("group")) return "expected a trigger to name the group it releases (group=...)";
        return null;
    }

    private static bool InRange(string text, (float Min, bool MinIncluded, float Max, string Text) range) =>
        MissionParser.TryFiniteNumber(text, out var n) && (range.MinIncluded ? n >= range.Min : n > range.Min) && n <= range.Max;
}
