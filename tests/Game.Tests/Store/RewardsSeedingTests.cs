/*
 * Checks the values a first start writes into an empty store, and that the "v1.0" mark keeps them
 * from being written again. The static Settings reads the store of the GameKit just booted.
 */
using TriFront.Engine.Persistence;

namespace TriFront.Game.Tests.Store;

public class RewardsSeedingTests
{
    [Fact]
    public void The_first_start_on_an_empty_store_seeds_every_starting_value()
    {
        var game = new GameKit().Boot();
        game.Frames(1);
        var ints = new[] { "currentCash", "EW", "GrenadeCounter", "PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress",
            "isAutoFire", "sensivity", "PE", "TE", "FE", "v1.0",
            "isMp5", "isAK47", "isAdShotGun", "isSniper", "isHMG", "isGatling", "isGrenadeLauncher" };
        // Matched to the keys above by position, so a key added there needs its number at the same
        // place here. The last seven are the weapons not yet owned.
        Assert.Equal(new[] { 0, 1, 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0 }, ints.Select(Settings.GetInt));
        Assert.Equal(("2Pistol", "3Shotgun"), (Settings.GetString("weaponOne"), Settings.GetString("weaponTwo")));
    }

    [Fact]
    public void A_store_marked_as_seeded_is_never_seeded_again_even_with_keys_missing()
    {
        var game = new GameKit();
        game.World.Settings.SetInt("v1.0", 1);
        game.World.Settings.SetInt("GrenadeCounter", 7);
        game.Boot();
        game.Frames(1);
        // The 7 survives, and the keys nobody set read as defaults; seeding would have given 3, 1,
        // 1 and "2Pistol".
        Assert.Equal((7, 0, 0, ""), (Settings.GetInt("GrenadeCounter"), Settings.GetInt("PoolEnvProgress"), Settings.GetInt("isAutoFire"), Settings.GetString("weaponOne")));
    }
}
