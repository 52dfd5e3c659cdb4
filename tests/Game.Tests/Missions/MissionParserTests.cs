using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Missions;

public class MissionParserTests
{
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
        Assert.Equal(new GridPoint(1, 1), m.PlayerStart);
        Assert.Equal(CellKind.Cover, m.Cells[2, 2]);
        Assert.Equal(3, m.EnemyCount);
        Assert.Equal(1, m.BombCount);
        Assert.Equal(new GridPoint(1, 3), m.DetonationPoint);
        var berserker = m.Placements.Single(p => p.Glyph == 'E');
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
    public void A_faulty_file_is_rejected_with_its_line_column_and_what_was_expected(string text, int line, int column, string expected)
    {
        var e = Assert.Throws<MissionFormatException>(() => MissionParser.Parse(text, "07.txt"));
        Assert.Equal(("07.txt", line, column), (e.File, e.Line, e.Column));
        Assert.Contains(expected, e.Message);
        Assert.StartsWith($"07.txt:{line}:{column}:", e.Message);
    }

    [Fact]
    public void Triggers_release_their_group_and_way_points_keep_their_order()
    {
        var m = MissionParser.Parse("objective: waypoints\nreward: 5\nlegend t: trigger group=A\nlegend g: agent group=A spawn=2\nmap:\n#######\n#P2t13#\n#..g..#\n#######", "x.txt");
        Assert.Equal(new[] { new GridPoint(4, 1), new GridPoint(2, 1), new GridPoint(5, 1) }, m.Waypoints);
        Assert.Equal(1, m.EnemyCount);
        Assert.Single(m.Placements, p => p.Kind == "trigger");
    }
}
