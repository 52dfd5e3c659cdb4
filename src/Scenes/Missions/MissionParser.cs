using System.Globalization;

namespace TriFront.Scenes.Missions;

/// <summary>
/// Reads a mission file: "key: value" header lines ('#' starts a comment line), then "map:" and the
/// rows of the map. Any fault is a <see cref="MissionFormatException"/> naming file, line and column.
/// </summary>
public static class MissionParser
{
    private static readonly string[] headerKeys = { "name", "name.zh", "objective", "reward", "look", "helicopter", "door", "plant" };

    /// <summary>Most cells a map may have across and down.</summary>
    public const int MaxMapCells = 128;

    /// <summary>Most cash one completion may pay.</summary>
    public const int MaxReward = 1_000_000;

    /// <summary>Largest mission file read, in bytes: a full 128 x 128 map with a long header fits many times over.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>Reads and parses a file; <paramref name="source"/> names it in messages (its file name when null).</summary>
    public static MissionFile ParseFile(string path, string? source = null)
    {
        source ??= Path.GetFileName(path);
        return Parse(MissionText.Read(path, source), source);
    }

    /// <summary>Parses the text of a mission file; a leading byte-order mark and CRLF line ends are accepted.</summary>
    public static MissionFile Parse(string text, string source)
    {
        var lines = text.TrimStart('\uFEFF').Replace("\r\n", "\n").Split('\n');
        var header = new Dictionary<string, (string Value, int Line)>();
        var legend = MissionLegend.Defaults.ToDictionary(e => e.Key, e => e.Value);
        var mapStart = -1;
        for (var i = 0; i < lines.Length && mapStart < 0; i++)
        {
            var line = lines[i].TrimEnd();
            var trimmed = line.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            if (trimmed == "map:") { mapStart = i + 1; break; }
            var colon = line.IndexOf(':');
            if (colon < 0) throw new MissionFormatException(source, i + 1, 1, $"expected 'key: value' or 'map:', found '{trimmed}'");
            var key = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            if (key.StartsWith("legend ")) ReadLegend(source, i + 1, key, value, colon, legend);
            else if (!headerKeys.Contains(key))
                throw new MissionFormatException(source, i + 1, 1, $"expected a header key ({string.Join(", ", headerKeys)}, legend X), found '{key}'");
            else if (!header.TryAdd(key, (value, i + 1)))
                throw new MissionFormatException(source, i + 1, 1, $"expected '{key}' only once");
        }
        if (mapStart < 0) throw new MissionFormatException(source, lines.Length, 1, "expected a 'map:' line followed by the map rows");
        return new MapReader(source, header, legend).Read(lines, mapStart);
    }

    private static void ReadLegend(string source, int line, string key, string value, int colon,
        Dictionary<char, (string Kind, Dictionary<string, string> Options)> legend)
    {
        var glyphText = key["legend ".Length..].Trim();
        if (glyphText.Length != 1) throw new MissionFormatException(source, line, 8, $"expected one glyph after 'legend', found '{glyphText}'");
        var glyph = glyphText[0];
        if (MissionLegend.IsFixed(glyph)) throw new MissionFormatException(source, line, 8, $"expected a glyph without a fixed meaning, found '{glyph}'");
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw new MissionFormatException(source, line, colon + 2, "expected a kind (agent, soldier, boss, robot, trigger)");
        var options = new Dictionary<string, string>();
        foreach (var word in words.Skip(1))
        {
            var eq = word.IndexOf('=');
            if (eq <= 0 || eq == word.Length - 1) throw new MissionFormatException(source, line, colon + 2, $"expected option=value, found '{word}'");
            options[word[..eq]] = word[(eq + 1)..];
        }
        if (MissionLegend.Check(words[0], options) is { } problem) throw new MissionFormatException(source, line, colon + 2, problem);
        legend[glyph] = (words[0], options);
    }

    internal static float Number(string source, (string Value, int Line) entry, string what)
    {
        if (TryFiniteNumber(entry.Value, out var v)) return v;
        throw new MissionFormatException(source, entry.Line, 1, $"expected {what} as a finite number, found '{entry.Value}'");
    }

    /// <summary>A number in the invariant culture that is neither NaN nor infinite (a too large one reads as infinite).</summary>
    internal static bool TryFiniteNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
