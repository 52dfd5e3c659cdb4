using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.Store;
using TriFront.Platform.Framework;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Performance;

/// <summary>
/// A steady frame makes no garbage: the menu idling, and a clear mission where the player stands and
/// the enemies come for him. Bytes allocated are counted exactly, unlike times, so a bound holds on any machine.
/// </summary>
public sealed class SteadyFrameAllocationTests(ITestOutputHelper output)
{
    /// <summary>Frames run before counting: the first ones fill pools, caches and first-use lists.</summary>
    private const int WarmUpFrames = 120;

    private const int CountedFrames = 300;

    /// <summary>
    /// Mean bytes a frame may allocate. Not zero: what is left (270 to 900 B on these rows) comes from the
    /// game's own timed sequences and behaviours, not from the engine's per-frame walks. One copy of the
    /// component list a frame costs 32 KB, and the copies and queries of the UI walks cost several KB, so
    /// any of them coming back breaks this bound at once.
    /// </summary>
    private const int BytesPerFrameBound = 1536;

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 5, 1)]
    [InlineData(3, 1, 2)]
    public void A_steady_frame_allocates_next_to_nothing(int environment, int mission, int seed)
    {
        var game = new GameKit();
        Rng.Seed(seed);
        GameplayStatistic.Seed();
        if (environment == 0) game.Boot("MainMenu");
        else
        {
            game.Boot(mission: (environment, mission));
            if (environment == 1 && mission == 1) game.CloseTutorial();
        }
        game.Frames(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(CountedFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / CountedFrames;

        output.WriteLine($"{game.SceneName} {environment}:{mission} seed {seed}: {perFrame} B a frame");
        if (environment != 0)
            Assert.True(GameObject.FindWithTag("Player")?.GetComponent<PlayerDamageHandler>() is { CurrentHealth: > 0 } or null,
                "the player died while standing: the frames counted were not a steady fight");
        Assert.True(perFrame <= BytesPerFrameBound, $"a steady frame in {game.SceneName} allocated {perFrame} B, over the bound of {BytesPerFrameBound} B");
    }
}
