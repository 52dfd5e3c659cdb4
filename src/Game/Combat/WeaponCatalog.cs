using TriFront.Engine.Persistence;

namespace TriFront.Game.Combat;

/// <summary>
/// The loadout's weapons by weapon index (the number saved under "EW"), the one table both the store
/// and the mission weapons read, so the bars a player compares are the weapons they get. The store's
/// six bars are these figures scaled against the strongest weapon of the game.
/// </summary>
public static class WeaponCatalog
{
    /// <summary>Weapons by weapon index 0 to 7.</summary>
    public static readonly IReadOnlyList<WeaponProfile> Weapons = new WeaponProfile[]
    {
        new("1Knife", null, "Combat Knife", "战术匕首", 0, 60, 1, 0f, 1.5f, 80, 0, 0f, 0.2f, false),
        new("2Pistol", null, "Pistol", "手枪", 0, 22, 1, 1.2f, 60, 240, 12, 1.2f, 0.25f, false),
        new("3Shotgun", null, "Shotgun", "霰弹枪", 0, 72, 8, 6f, 22, 70, 6, 2.4f, 0.45f, false),
        new("4SubMachineGun", "isMp5", "MP5", "MP5冲锋枪", 2500, 16, 1, 2.5f, 55, 800, 30, 1.6f, 0.3f, true),
        new("6AssaultRifle", "isAK47", "AK47", "AK47步枪", 5000, 28, 1, 1.8f, 110, 600, 30, 2.0f, 0.4f, true),
        new("9AdvancedShotgun", "isAdShotGun", "Combat Shotgun", "战斗霰弹枪", 8000, 96, 10, 5f, 28, 150, 8, 2.6f, 0.45f, true),
        new("10HeavyMachineGun", "isHMG", "Heavy Machine Gun", "重机枪", 12000, 36, 1, 2.2f, 140, 650, 80, 3.2f, 0.7f, true),
        new("7GatlingGun", "isGatling", "Gatling Gun", "加特林机枪", 20000, 30, 1, 3f, 120, 1200, 150, 4.0f, 0.9f, true),
    };

    /// <summary>True when the weapon of this index is the player's: always for 0 to 2, else its saved flag is 1.</summary>
    public static bool IsOwned(int index) =>
        Weapons[index].OwnedKey is not { } key || Settings.GetInt(key) == 1;

    /// <summary>The store id of the grenade pack, after the weapons.</summary>
    public const int GrenadePackId = 8;

    /// <summary>Cash one grenade pack costs.</summary>
    public const int GrenadePackPrice = 500;

    /// <summary>Grenades one pack adds.</summary>
    public const int GrenadesPerPack = 6;

    /// <summary>
    /// Damage at the centre of a hand grenade's blast, the one figure the blast deals and the store's
    /// damage bar of the pack shows. The blast meets the nearest part, often a limb that takes half, so
    /// this drops an agent within about 4 m.
    /// </summary>
    public const float GrenadeDamage = 400f;

    private const float MostDamage = 100f;
    private const float WidestSpread = 7f;
    private const float LongestRange = 150f;
    private const float FastestFire = 1200f;
    private const float BiggestMagazine = 150f;
    private const float SlowestHandling = 5f;

    /// <summary>The store's six bars of a weapon, 0 to 1: damage, accuracy, range, rate of fire, magazine size, handling.</summary>
    public static float[] Bars(WeaponProfile weapon) =>
    [
        Fraction(weapon.Damage / MostDamage),
        Fraction(1f - weapon.SpreadDegrees / WidestSpread),
        Fraction(weapon.Range / LongestRange),
        Fraction(weapon.RoundsPerMinute / FastestFire),
        // A knife never runs dry, so it shows a full magazine bar.
        weapon.MagazineSize == 0 ? 1f : Fraction(weapon.MagazineSize / BiggestMagazine),
        Fraction(1f - (weapon.ReloadSeconds + weapon.DrawSeconds) / SlowestHandling),
    ];

    /// <summary>The store's damage bar of the grenade pack.</summary>
    public static float GrenadeBar => Fraction(GrenadeDamage / MostDamage);

    private static float Fraction(float value) => Math.Clamp(MathF.Round(value, 2), 0.05f, 1f);
}
