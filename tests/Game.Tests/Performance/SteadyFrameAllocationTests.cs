using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Game.Store;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Performance;

/// <summary>
/// A steady frame makes no garbage: the menu idling, and a clear mission where the player stands and
/// the enemies come for him, counted once every enemy of the mission has spawned. Bytes allocated are
/// counted exactly, unlike times, so a bound holds on any machine.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class SteadyFrameAllocationTests(ITestOutputHelper output)
{
    /// <summary>Frames run before counting: the first ones fill pools, caches and first-use lists.</summary>
    private const int WarmUpFrames = 120;

    private const int CountedFrames = 300;

    /// <summary>The costliest frames left out of the mean, for first uses within the process.</summary>
    private const int OneOffFrames = 3;

    /// <summary>
    /// Mean bytes a mission frame may allocate; the menu idling allocates none at all. Not zero in a
    /// mission: what is left (0 to 4 B on these rows) comes from what a shot or a kill starts, not from
    /// the frame's walks: the damage figure a hit shows, the first hit of a kind finding its receivers,
    /// an enemy's new path, a timed sequence an enemy or an effect starts. One copy of the component list
    /// a frame costs 32 KB, and a boxed enumerator, a closure or a voice a frame 40 to 100 B, so any of
    /// them coming back breaks this bound.
    /// </summary>
    private const int MissionFrameBound = 16;

    // Auto-fire on is the first-run default; tap-fire rows cover the other setting.
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 1, 2, 1)]
    [InlineData(1, 1, 3, 0)]
    [InlineData(1, 7, 1, 1)]
    [InlineData(2, 5, 1, 1)]
    [InlineData(2, 1, 2, 1)]
    [InlineData(3, 1, 2, 0)]
    [InlineData(3, 4, 1, 1)]
    public void A_steady_frame_allocates_nothing_but_what_shots_start(int environment, int mission, int seed, int autoFire)
    {
        var game = new GameKit();
        Rng.Seed(seed);
        GameplayStatistic.Seed();
        game.World.Settings.SetInt("isAutoFire", autoFire);
        if (environment == 0) game.Boot("MainMenu");
        else
        {
            game.Boot(mission: (environment, mission));
            if (mission == 1) game.CloseTutorial();
        }
        game.Frames(WarmUpFrames);
        if (environment != 0) WaitForEveryEnemy(game);

        var perFrame = SteadyMeanBytes(game);

        output.WriteLine($"{game.SceneName} {environment}:{mission} seed {seed} auto-fire {autoFire}: {perFrame} B a frame");
        if (environment != 0)
            Assert.True(GameObject.FindWithTag("Player")?.GetComponent<PlayerDamageHandler>() is { CurrentHealth: > 0 } or null,
                "the player died while standing: the frames counted were not a steady fight");
        var bound = environment == 0 ? 0 : MissionFrameBound;
        Assert.True(perFrame <= bound, $"a steady frame in {game.SceneName} allocated {perFrame} B, over the bound of {bound} B");
    }

    /// <summary>
    /// Mean bytes a frame over the counted frames, leaving out the costliest few: the first kill of a
    /// kind in the process finds its receivers once, tens of KB in one frame, while a cost of every frame
    /// or of every shot stays in the mean.
    /// </summary>
    private static long SteadyMeanBytes(GameKit game)
    {
        var bytes = new long[CountedFrames];
        for (var i = 0; i < CountedFrames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(1);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(bytes);
        return bytes.SkipLast(OneOffFrames).Sum() / (CountedFrames - OneOffFrames);
    }

    /// <summary>
    /// Spawning copies enemies, a sequence the frames counted must not hold: waits for the mission's first
    /// enemies, then past the latest spawn time of the spawn points in play, then for them to wake.
    /// </summary>
    private static void WaitForEveryEnemy(GameKit game)
    {
        game.RunUntil(() => GameObject.FindAll<AgentAI>().Count > 0, maxSeconds: 10, "the mission's first enemies coming into play");
        var lastSpawn = GameObject.FindAll<EnemyGenerator>().Select(g => g.spawnTime).DefaultIfEmpty(0f).Max();
        game.Seconds(lastSpawn + 1f);
    }
}
