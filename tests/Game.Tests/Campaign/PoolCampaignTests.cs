/*
 * Runs the inherited autoplay with the environment fixed to 1: auto-fire goes through each pair of
 * mission and seed in the base class's data, tap-fire through its missions with seed 1 alone.
 */
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>The campaign of environment 1 played by a new player's autopilot.</summary>
public sealed class PoolCampaignTests(ITestOutputHelper output) : CampaignAutoplayTests(output)
{
    private const int Environment = 1;

    [Theory]
    [MemberData(nameof(MissionsAndSeeds))]
    public void A_new_player_wins_every_mission_with_auto_fire(int mission, int seed) => NewPlayerWins(Environment, mission, seed, autoFire: true);

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_new_player_wins_every_mission_in_tap_fire(int mission) => NewPlayerWins(Environment, mission, seed: 1, autoFire: false);
}
