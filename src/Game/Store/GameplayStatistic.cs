using TriFront.Engine.Core;
using TriFront.Engine.Persistence;
using TriFront.Game.Combat;
using TriFront.Game.State;

namespace TriFront.Game.Store;

/// <summary>Seeds the saved progress with its starting values on the game's very first run; "v1.0" marks it done.</summary>
public sealed class GameplayStatistic : Component
{
    protected override void Start() => Seed();

    /// <summary>Writes the starting values unless "v1.0" says they were written before.</summary>
    public static void Seed()
    {
        if (Settings.GetInt("v1.0") != 0) return;
        // The quick-equip pair of a new game is the pistol and the shotgun, weapon indices 1 and 2.
        Settings.SetString("weaponOne", WeaponCatalog.Weapons[1].FrameworkName);
        Settings.SetString("weaponTwo", WeaponCatalog.Weapons[2].FrameworkName);
        Settings.SetInt("currentCash", 0);
        Settings.SetInt("EW", 1);
        foreach (var owned in new[] { "isMp5", "isAK47", "isAdShotGun", "isSniper", "isHMG", "isGatling", "isGrenadeLauncher" })
            Settings.SetInt(owned, 0);
        foreach (var progress in new[] { "PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress" })
            Settings.SetInt(progress, 1);
        Settings.SetInt("GrenadeCounter", 3);
        foreach (var marker in new[] { "PE", "TE", "FE" }) Settings.SetInt(marker, 1);
        Settings.SetInt("isAutoFire", 1);
        Settings.SetInt(LookSensitivity.Key, 1);
        // Last, so an interrupted first run seeds again.
        Settings.SetInt("v1.0", 1);
    }
}
