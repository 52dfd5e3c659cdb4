/*
 * Enters one mission of each listed objective and counts the entry sound in the log, which
 * ObjectiveKit attaches before loading the scene; the three seconds run afterwards would expose a
 * late repeat.
 */
using TriFront.Scenes.Environments.Objectives;

namespace TriFront.Game.Tests.Objectives;

public class MissionEntrySoundTests
{
    [Theory]
    [InlineData("door", "#######\n#P....#\n###D###\n#.....#\n#######")]
    [InlineData("waypoints", "#######\n#P..1.#\n#######")]
    [InlineData("keys", "######\n#P.k.#\n######")]
    [InlineData("bomb", "#######\n#P.bx.#\n#######")]
    public void Entering_a_mission_plays_the_entry_sound_once(string objective, string map)
    {
        var kit = ObjectiveKit.Enter(objective, map);
        kit.Game.Seconds(3f);
        Assert.True(kit.Sounds.Started.Count(c => c == ObjectiveSounds.Entry) == 1,
            $"entering a {objective} mission played the entry sound {kit.Sounds.Started.Count(c => c == ObjectiveSounds.Entry)} times");
    }
}
