using System.Diagnostics;
using TriFront.Engine;
using TriFront.Game.Enemies;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Scenes.Environments;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// Every mission of the campaign can be finished by a player who takes the shortest way between its
/// objectives and shoots what it sees: no counted enemy may wait behind a trigger off that way. The
/// walker cannot die and kills at once, so what it tests is the mission files and the release rules,
/// not a fight. Headless at 30 frames per second from a first run's progress, with two seeds each.
/// </summary>
public sealed class MissionWalkTests(ITestOutputHelper output)
{
    private const float FrameSeconds = 1f / 30f;

    /// <summary>Game seconds a walk may take: planting two bombs and a door run take under a minute of that.</summary>
    private const float TimeLimit = 150f;

    /// <summary>Game seconds the walker may stand with nowhere to go: longer than any agent's spawn delay.</summary>
    private const float IdleLimit = 20f;

    public static TheoryData<int, int> Missions()
    {
        var data = new TheoryData<int, int>();
        for (var environment = 1; environment <= 3; environment++)
            for (var mission = 1; mission <= MissionCatalog.MissionsPerEnvironment; mission++) data.Add(environment, mission);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_walker_on_the_shortest_way_between_the_objectives_finishes_the_mission(int environment, int mission)
    {
        foreach (var seed in new[] { 1, 2 })
        {
            var clock = Stopwatch.StartNew();
            var game = new GameKit(FrameSeconds);
            Rng.Seed(environment * 1000 + mission * 10 + seed);
            GameplayStatistic.Seed();
            game.Boot(mission: (environment, mission));
            var walker = new MissionWalker(game);
            var frames = 0;
            var idleFrames = 0;
            while (!MissionWalker.Won && frames++ < TimeLimit / FrameSeconds && idleFrames < IdleLimit / FrameSeconds)
            {
                walker.Frame();
                idleFrames = walker.Idle ? idleFrames + 1 : 0;
            }

            var placement = LevelPlacementManager.FindByTag()!;
            output.WriteLine($"{environment}:{mission} seed {seed}: {(MissionWalker.Won ? "won" : "stalled")} after {frames * FrameSeconds:0} s of play ({clock.ElapsedMilliseconds} ms)");
            Assert.True(MissionWalker.Won,
                $"mission {environment}:{mission} (seed {seed}) did not end after {frames * FrameSeconds:0} s: the walker was {walker.Doing}; " +
                $"{placement.remainingEnemy} enemies left, {placement.remainingBomb} bombs left, {HeldGroups()} groups still held");
        }
    }

    private static int HeldGroups() =>
        Engine.Core.GameObject.FindAll<LevelEnemySpawningDetector>().Count(t => t.enemies is { ActiveSelf: false });
}
