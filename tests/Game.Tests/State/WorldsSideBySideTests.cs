/*
 * Boots one mission on the test's thread and another on a second thread, then checks that the
 * first still gets its own objects from the static instance properties.
 */
using TriFront.Game.Combat;
using TriFront.Game.Mission;

namespace TriFront.Game.Tests.State;

/// <summary>A game started on another thread (a test running beside this one) leaves this thread's mission alone.</summary>
public sealed class WorldsSideBySideTests
{
    [Fact]
    public void A_world_made_on_another_thread_keeps_this_missions_services()
    {
        var game = new GameKit().Boot(mission: (1, 2));
        game.Seconds(1f);
        var level = LevelManagerScript.instance;
        var bridge = PlayerInputBridge.instance;
        Assert.NotNull(level);
        Assert.NotNull(bridge);

        var beside = new Thread(() => new GameKit().Boot(mission: (2, 1)).Seconds(1f));
        beside.Start();
        // Waiting for the thread to end means the other world has booted and run before anything
        // is compared, so the outcome does not depend on timing.
        beside.Join();

        Assert.True(LevelManagerScript.instance == level, "the mission's level manager was swapped by a world on another thread");
        Assert.True(PlayerInputBridge.instance == bridge, "the player's input bridge was swapped by a world on another thread");
        game.Seconds(1f);
        Assert.Equal("1_scifi1", game.SceneName);
    }
}
