namespace TriFront.Engine.Text;

/// <summary>Checks that a font holds every CJK character the game's files show, without loading a renderer.</summary>
public static class FontCoverage
{
    // Keep in step with CJK_RANGES in tools/font-subset.py, which builds the font from the same ranges.
    private static readonly (char First, char Last)[] CjkRanges =
    [
        ('\u2E80', '\u9FFF'), // radicals, kana, CJK punctuation (U+3000-U+303F) and ideographs
        ('\uF900', '\uFAFF'), // compatibility ideographs
        ('\uFF00', '\uFFEF'), // full-width and half-width forms
    ];

    /// <summary>Every code point the font at the path maps to a glyph; throws InvalidDataException naming the path for a bad file.</summary>
    public static IReadOnlySet<int> ReadCodePoints(string ttfPath)
    {
        try
        {
            return TrueTypeCmap.CodePoints(File.ReadAllBytes(ttfPath));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{ttfPath}: {e.Message}", e);
        }
    }

    /// <summary>True for the characters the font subset is built to cover: CJK ideographs, punctuation and full-width forms.</summary>
    public static bool IsCjk(char ch) => CjkRanges.Any(range => ch >= range.First && ch <= range.Last);

    /// <summary>Each CJK character of the files (read as UTF-8) that the font lacks, with its file and 1-based line, in reading order.</summary>
    public static IReadOnlyList<(string file, int line, char ch)> MissingCharacters(string fontPath, IEnumerable<string> sourceFiles)
    {
        var covered = ReadCodePoints(fontPath);
        var missing = new List<(string file, int line, char ch)>();
        foreach (var file in sourceFiles)
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                missing.AddRange(lines[i].Where(ch => IsCjk(ch) && !covered.Contains(ch)).Select(ch => (file, i + 1, ch)));
        }
        return missing;
    }
}
