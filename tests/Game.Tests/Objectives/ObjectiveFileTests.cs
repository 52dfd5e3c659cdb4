/*
 * Parses mission texts without building a scene, checking the link between a bomb mission's plant
 * line and its enemy groups.
 */
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Objectives;

public class ObjectiveFileTests
{
    [Theory]
    [InlineData("objective: clear\nplant: A\nlegend g: agent group=A\n", "#####\n#Pg.#\n#####", 2, "expected 'plant:' only in a bomb mission")]
    [InlineData("objective: bomb\nlegend g: agent group=B\n", "#######\n#Pgbx.#\n#######", 6, "expected a trigger that releases group B")]
    public void A_mission_file_with_a_wrong_plant_group_is_refused_with_its_line(string header, string map, int line, string problem)
    {
        var e = Assert.Throws<MissionFormatException>(() => MissionParser.Parse($"{header}reward: 1\nmap:\n{map}", "faulty.txt"));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_bomb_mission_can_name_its_blast_targets_and_the_group_its_plant_releases()
    {
        var mission = MissionParser.Parse("objective: bomb\nreward: 1\nplant: A\nlegend g: agent group=A\nlegend t: blast\nmap:\n########\n#Pgbtx.#\n########", "bomb.txt");
        Assert.Equal("A", mission.PlantReleases);
        Assert.Single(mission.Placements, p => p.Kind == MissionLegend.BlastTarget);
        Assert.Equal(1, mission.EnemyCount);
    }
}
