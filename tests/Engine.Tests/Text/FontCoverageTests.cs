/*
 * Checks the reader that lists which characters a font file can show, and uses it to guard the
 * shipped font against missing game text. Some tests read the real font and the game's files below
 * the repository root. The others write tiny hand-made fonts and texts into a scratch folder,
 * which is made for each test and deleted by Dispose.
 */
using TriFront.Engine.Text;

namespace TriFront.Engine.Tests.Text;

public sealed class FontCoverageTests : IDisposable
{
    /// <summary>
    /// Must stay above ShippedFont: static fields are initialised in the order they are written,
    /// and the font path is built from this one.
    /// </summary>
    private static readonly string RepoRoot = FindRepoRoot();
    private static readonly string ShippedFont = Path.Combine(RepoRoot, "assets", "fonts", "TriFrontCJK.ttf");
    private readonly string scratch = Directory.CreateTempSubdirectory("trifront-font-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [Fact]
    public void Shipped_font_covers_printable_ascii_and_every_cjk_character_the_game_shows()
    {
        var covered = FontCoverage.ReadCodePoints(ShippedFont);
        // Covers 0x20 to 0x7E, which is 95 characters; the control character 0x7F is left out.
        var asciiMissing = Enumerable.Range(0x20, 0x7F - 0x20).Where(c => !covered.Contains(c)).Select(c => (char)c);
        Assert.True(!asciiMissing.Any(), $"English texts would show boxes for '{string.Concat(asciiMissing)}'");

        var missing = FontCoverage.MissingCharacters(ShippedFont, GameFiles());
        Assert.True(missing.Count == 0,
            "Chinese texts would show boxes; run tools/make-font-subset.sh and commit the font. Missing:\n" +
            string.Join("\n", missing.Take(20).Select(m => $"  '{m.ch}' (U+{(int)m.ch:X4}) at {Path.GetRelativePath(RepoRoot, m.file)}:{m.line}")));
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('中', true)]
    [InlineData('！', true)]
    [InlineData('龘', false)]
    public void Shipped_font_holds_the_game_characters_and_nothing_left_out(char ch, bool expected)
    {
        Assert.True(FontCoverage.ReadCodePoints(ShippedFont).Contains(ch) == expected,
            $"'{ch}' should {(expected ? "" : "not ")}be in the shipped font");
    }

    [Fact]
    public void Reads_mapped_code_points_from_format_4_and_format_12_subtables()
    {
        var font = Write("tiny.ttf", TinyFont.WithFormat4And12());

        var codePoints = FontCoverage.ReadCodePoints(font);

        // U+4E2E and 'P' lie inside mapped segments but lead to glyph 0, meaning no glyph, so they
        // must not be listed. The last two code points do not fit in 16 bits and come from the
        // format 12 subtable.
        Assert.Equal(new[] { 'A', 'B', 'C', 0x4E2D, 0x20000, 0x20001 }, codePoints.Order());
    }

    [Theory]
    [InlineData("collection")]
    [InlineData("no cmap")]
    [InlineData("cut short")]
    public void Rejects_a_file_that_is_not_a_single_readable_font_naming_it(string fault)
    {
        // The cut at 40 bytes keeps the 28-byte directory and 12 bytes of the table: its 4-byte
        // header and the first of two 8-byte records. The reader therefore runs out of data after
        // a valid start.
        var bytes = fault switch
        {
            "collection" => "ttcf\0\u0001\0\0"u8.ToArray(),
            "no cmap" => TinyFont.WithTable("glyf", new byte[8]),
            _ => TinyFont.WithFormat4And12()[..40],
        };
        var font = Write("bad.ttf", bytes);

        var error = Assert.Throws<InvalidDataException>(() => FontCoverage.ReadCodePoints(font));
        Assert.Contains(font, error.Message);
    }

    [Fact]
    public void Reports_each_cjk_character_the_font_lacks_with_its_file_and_line()
    {
        var font = Write("tiny.ttf", TinyFont.WithFormat4And12());
        var menu = Write("Menu.cs", "var ok = \"中 café\";\nvar title = \"龘Ｑ\";\r\n\u2E7F\u2E80 、\n");
        var mission = Write("m1.txt", "ABC\n中中\n");

        var missing = FontCoverage.MissingCharacters(font, [menu, mission]);

        // Results follow the order of files, lines and characters. The second file adds none,
        // because the font has everything in it.
        Assert.Equal(new[] { (menu, 2, '龘'), (menu, 2, 'Ｑ'), (menu, 3, '\u2E80'), (menu, 3, '、') }, missing);
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(scratch, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private string Write(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    // Keep in step with scanned_files in tools/font-subset.py.
    private static IEnumerable<string> GameFiles() =>
        new[] { "src", "content" }
            .Select(folder => Path.Combine(RepoRoot, folder))
            .Where(Directory.Exists)
            .SelectMany(folder => FilesBelow(folder));

    /// <summary>
    /// Skips build output and folders starting with a dot at every depth, since each subfolder goes
    /// through the same filter before its files are listed. The starting folder itself is not
    /// filtered.
    /// </summary>
    private static IEnumerable<string> FilesBelow(string folder) =>
        Directory.EnumerateFiles(folder).Concat(Directory.EnumerateDirectories(folder)
            .Where(d => Path.GetFileName(d) is not ("bin" or "obj") && !Path.GetFileName(d).StartsWith('.'))
            .SelectMany(FilesBelow));

    private static string FindRepoRoot()
    {
        // Climbs from the folder of the test binaries until the solution file appears, so the
        // tests do not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TriFront.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no TriFront.sln above {AppContext.BaseDirectory}");
    }
}
