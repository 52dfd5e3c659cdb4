using TriFront.Engine;
using TriFront.Game.Autoplay;
using TriFront.Game.Store;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// A new player's first missions, played by the autopilot from a fresh data folder: the first start's
/// auto-fire and pistol, the tutorial tapped away, several fights told apart by their seeds.
/// </summary>
public sealed class FirstRunAutoplayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 30 per second a mission may take: four minutes of play.</summary>
    private const int FrameBudget = 30 * 240;

    private const float FrameSeconds = 1f / 30f;

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(1, 3, 3)]
    [InlineData(2, 2, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 2, 3)]
    public void A_new_player_with_auto_fire_and_the_starting_pistol_wins(int environment, int mission, int seed)
    {
        var game = new GameKit(FrameSeconds);
        Rng.Seed(seed);
        GameplayStatistic.Seed();
        game.Boot(mission: (environment, mission));

        var report = AutoplaySession.Run(game.World, environment, mission, FrameSeconds, FrameBudget);
        output.WriteLine(report.Line);

        Assert.True(report.Won, $"a new player lost mission {environment}:{mission} (seed {seed}): {report.Line}");
    }
}
