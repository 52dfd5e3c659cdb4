/*
 * Feeds mission texts and files to MissionParser and checks what comes out: the parsed mission, or
 * a MissionFormatException with file, line and column. Most tests call Parse with a string and a
 * made-up file name; those about encoding, size and unreadable files call ParseFile on temporary
 * files. Lines and columns in errors count from 1, whereas grid points count from 0 within the
 * map. Expected positions are therefore worked out from the whole text, header lines included.
 */
using System.Text;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Missions;

public class MissionParserTests
{
    /// <summary>
    /// The raw string drops the common indentation, so the parser sees each line from its first
    /// character and the map rows start at '#'.
    /// </summary>
    private const string BombMission = """
        # a small bomb mission
        name: Pump hall
        name.zh: 泵房
        objective: bomb
        reward: 1200
        look: -5 90
        legend E: agent ai=berserker health=200
        map:
        #########
        #P..e..b#
        #.==....#
        #x..E..s#
        #########
        """;

    [Fact]
    public void A_mission_file_gives_its_header_cells_and_placements()
    {
        var m = MissionParser.Parse(BombMission, "04.txt");
        Assert.Equal(("Pump hall", "泵房", MissionObjective.Bomb, 1200), (m.Name, m.NameZh, m.Objective, m.Reward));
        Assert.Equal((-5f, 90f), (m.Pitch, m.Yaw));
        Assert.Equal((9, 5), (m.Width, m.Depth));
        // Points are column then row: 'P' is the second character of the second map row, giving 1,
        // 1.
        Assert.Equal(new GridPoint(1, 1), m.PlayerStart);
        Assert.Equal(CellKind.Cover, m.Cells[2, 2]);
        // The glyphs 'e', 'E' and 's' each count as one enemy, although only 'E' has a legend line
        // here.
        Assert.Equal(3, m.EnemyCount);
        Assert.Equal(1, m.BombCount);
        Assert.Equal(new GridPoint(1, 3), m.DetonationPoint);
        var berserker = m.Placements.Single(p => p.Glyph == 'E');
        // The options come from the legend line; the fallbacks "" and 0 differ from the expected
        // values, so a lost option would fail.
        Assert.Equal(("agent", "berserker", 200f), (berserker.Kind, berserker.Option("ai", ""), berserker.Number("health", 0)));
    }

    [Theory]
    [InlineData("objective: clear\nreward: 5\nmap:\n####\n#PQ#\n####", 5, 3, "found 'Q'")]
    [InlineData("objective: clear\nreward: 5\nmap:\n####\n#PP#\n####", 5, 3, "second one")]
    [InlineData("objective: clear\nreward: 5\nmap:\n####\n#..#\n####", 3, 1, "player start")]
    [InlineData("objective: clear\nreward: 5\nmap:\n####\n#P.\n####", 5, 3, "closed in")]
    [InlineData("objective: fly\nreward: 5\nmap:\n###\n#P#\n###", 1, 1, "found 'fly'")]
    [InlineData("objective: clear\nreward: lots\nmap:\n###\n#P#\n###", 2, 1, "whole number")]
    [InlineData("objective: clear\nreward: 5\ncolour: red\nmap:\n###\n#P#\n###", 3, 1, "header key")]
    [InlineData("objective: clear\nreward: 5\nmap:\n#####\n#Pb.#\n#####", 5, 3, "only in a bomb mission")]
    [InlineData("objective: bomb\nreward: 5\nmap:\n#####\n#Pb.#\n#####", 3, 1, "detonation point")]
    [InlineData("objective: waypoints\nreward: 5\nmap:\n#####\n#P13#\n#####", 5, 4, "without gaps")]
    [InlineData("objective: clear\nreward: 5\nlegend g: agent group=A\nmap:\n#####\n#Pg.#\n#####", 6, 3, "releases group A")]
    [InlineData("objective: clear\nreward: 5\nlegend t: trigger group=A\nlegend g: agent group=B\nlegend u: trigger group=B\nmap:\n#######\n#Pgu.t#\n#######", 8, 6, "an enemy of group A")]
    [InlineData("objective: bomb\nreward: 5\nplant: A\nlegend s: soldier\nmap:\n######\n#Pbxs#\n######", 3, 1, "an enemy of group A")]
    [InlineData("objective: clear\nreward: 5\nlegend g: agent ai=sleepy\nmap:\n###\n#P#\n###", 3, 10, "tactical or berserker")]
    [InlineData("objective: clear\nreward: 5", 2, 1, "'map:'")]
    [InlineData("objective: clear\nreward: 5\nlook: NaN NaN\nmap:\n###\n#P#\n###", 3, 1, "the pitch as a finite number")]
    [InlineData("objective: clear\nreward: 5\nlook: 0 Infinity\nmap:\n###\n#P#\n###", 3, 1, "the yaw as a finite number")]
    [InlineData("objective: clear\nreward: 5\nlook: 1e39 0\nmap:\n###\n#P#\n###", 3, 1, "the pitch as a finite number, found '1e39'")]
    [InlineData("objective: clear\nreward: 5\nlegend g: agent health=NaN\nmap:\n###\n#P#\n###", 3, 10, "health to be a number above 0")]
    [InlineData("objective: clear\nreward: 5\nlegend g: soldier health=Infinity\nmap:\n###\n#P#\n###", 3, 10, "found 'Infinity'")]
    [InlineData("objective: clear\nreward: 5\nlegend g: robot health=-Infinity\nmap:\n###\n#P#\n###", 3, 10, "found '-Infinity'")]
    [InlineData("objective: clear\nreward: 5\nlegend g: boss health=0\nmap:\n###\n#P#\n###", 3, 10, "above 0")]
    [InlineData("objective: clear\nreward: 5\nlegend g: agent spawn=NaN\nmap:\n###\n#P#\n###", 3, 10, "spawn to be a number of 0 to 3600")]
    [InlineData("objective: clear\nreward: 5\nlegend g: agent spawn=Infinity\nmap:\n###\n#P#\n###", 3, 10, "found 'Infinity'")]
    [InlineData("objective: clear\nreward: 1000001\nmap:\n###\n#P#\n###", 2, 1, "0 to 1000000")]
    [InlineData("objective: clear\nreward: 99999999999\nmap:\n###\n#P#\n###", 2, 1, "0 to 1000000")]
    public void A_faulty_file_is_rejected_with_its_line_column_and_what_was_expected(string text, int line, int column, string expected)
    {
        var e = Assert.Throws<MissionFormatException>(() => MissionParser.Parse(text, "07.txt"));
        Assert.Equal(("07.txt", line, column), (e.File, e.Line, e.Column));
        Assert.Contains(expected, e.Message);
        // The message must also open with the position, so a log line that shows just the message
        // still tells where to look.
        Assert.StartsWith($"07.txt:{line}:{column}:", e.Message);
    }

    [Fact]
    public void Triggers_release_their_group_and_way_points_keep_their_order()
    {
        var m = MissionParser.Parse("objective: waypoints\nreward: 5\nlegend t: trigger group=A\nlegend g: agent group=A spawn=2\nmap:\n#######\n#P2t13#\n#..g..#\n#######", "x.txt");
        // The order follows the digits and not the place in the row: 1 is at column 4, 2 at column
        // 2 and 3 at column 5.
        Assert.Equal(new[] { new GridPoint(4, 1), new GridPoint(2, 1), new GridPoint(5, 1) }, m.Waypoints);
        Assert.Equal(1, m.EnemyCount);
        Assert.Single(m.Placements, p => p.Kind == "trigger");
    }

    [Theory]
    [InlineData(128, 128, 0, 0)]
    [InlineData(129, 10, 4 + 128, 1)]
    [InlineData(10, 129, 4, 129)]
    [InlineData(4000, 4000, 4 + 128, 1)]
    public void A_map_is_at_most_128_cells_across_and_down(int rows, int columns, int line, int column)
    {
        var wall = new string('#', columns);
        var floor = "#" + new string('.', columns - 2) + "#";
        // The second row gets 'P' in place of its first floor cell and keeps its length; walls
        // close the first and last rows, so size is the one thing that can be wrong.
        var map = Enumerable.Range(0, rows).Select(z => z == 0 || z == rows - 1 ? wall : z == 1 ? "#P" + floor[2..] : floor);
        var text = "objective: clear\nreward: 5\nmap:\n" + string.Join('\n', map);
        if (line == 0)
        {
            var m = MissionParser.Parse(text, "big.txt");
            Assert.Equal((columns, rows), (m.Width, m.Depth));
            return;
        }
        var e = Assert.Throws<MissionFormatException>(() => MissionParser.Parse(text, "big.txt"));
        Assert.Equal((line, column), (e.Line, e.Column));
        Assert.Contains("at most 128", e.Problem);
    }

    [Fact]
    public void Blanks_after_a_map_row_stay_outside_the_mission()
    {
        // The last row is 303 characters long with its blanks, beyond the 128 limit, yet it must
        // pass: the width is measured without trailing spaces and tabs.
        var m = MissionParser.Parse("objective: clear\nreward: 5\nmap:\n###   \n#P#\t\n###" + new string(' ', 300), "x.txt");
        Assert.Equal((3, 3), (m.Width, m.Depth));
    }

    private const string SmallMission = "# a pond\nname: Pond\nname.zh: 池塘\nobjective: clear\nreward: 5\nmap:\n###\n#P#\n###\n";

    /// <summary>
    /// Each entry holds a label, the file's bytes, the expected line and column, and part of the
    /// message; a null message means the file must be read. Columns count characters and not bytes:
    /// in the cut-off case "name.zh: " is 9 characters and the two Chinese ones make 11, so the
    /// broken byte is at column 12, though those two take six bytes. The size case goes past the
    /// limit by the length of SmallMission and is reported at 1, 1.
    /// </summary>
    public static TheoryData<string, byte[], int, int, string?> FilesOnDisk => new()
    {
        { "UTF-8 with a byte-order mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(SmallMission)], 0, 0, null },
        { "CRLF line ends", Encoding.UTF8.GetBytes(SmallMission.Replace("\n", "\r\n")), 0, 0, null },
        { "a Latin-1 name", Encoding.Latin1.GetBytes(SmallMission.Replace("Pond", "Étang").Replace("池塘", "x")), 2, 7, "expected UTF-8 text, found the byte 0xC9" },
        { "a GBK Chinese name", [.. Encoding.UTF8.GetBytes("objective: clear\nname.zh: "), 0xB3, 0xD8, .. Encoding.UTF8.GetBytes("\nreward: 5\nmap:\n###\n#P#\n###")], 2, 10, "found the byte 0xB3" },
        { "a cut-off character after Chinese text", [.. Encoding.UTF8.GetBytes("name.zh: 池塘"), 0xE6, 0xB1], 1, 12, "found the byte 0xE6" },
        { "a file past the size limit", Encoding.UTF8.GetBytes(SmallMission + new string('#', MissionParser.MaxFileBytes)), 1, 1, "at most 256 KiB" },
    };

    [Theory]
    [MemberData(nameof(FilesOnDisk))]
    public void A_file_on_disk_is_read_as_strict_UTF_8_with_an_optional_byte_order_mark_and_CRLF(string what, byte[] bytes, int line, int column, string? expected)
    {
        // A folder of its own for each case, removed as a whole in the finally block.
        var path = Path.Combine(Directory.CreateTempSubdirectory("trifront-mission-").FullName, "05.txt");
        File.WriteAllBytes(path, bytes);
        try
        {
            if (expected == null)
            {
                var m = MissionParser.ParseFile(path);
                // The label goes into the failure message to tell the cases apart, since the byte
                // arrays say little when printed.
                Assert.True(("Pond", "池塘", 3) == (m.Name, m.NameZh, m.Width), $"{what}: read as {m.Name} / {m.NameZh} / {m.Width} wide");
                return;
            }
            var e = Assert.Throws<MissionFormatException>(() => MissionParser.ParseFile(path));
            // Called with a path alone, ParseFile reports the bare file name and not the temporary
            // folder.
            Assert.True(("05.txt", line, column) == (e.File, e.Line, e.Column), $"{what}: reported at {e.Message}");
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_by_its_name()
    {
        var folder = Directory.CreateTempSubdirectory("trifront-mission-").FullName;
        try
        {
            // A folder where the file should be cannot be opened, even by the superuser.
            Directory.CreateDirectory(Path.Combine(folder, "06.txt"));
            var e = Assert.Throws<MissionFormatException>(() => MissionParser.ParseFile(Path.Combine(folder, "06.txt"), "pool/06.txt"));
            // The second argument of ParseFile replaces the path in the report. With no text to
            // point into, the position is 1, 1.
            Assert.Equal(("pool/06.txt", 1, 1), (e.File, e.Line, e.Column));
            Assert.Contains("expected a readable file", e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
