using TriFront.Engine.Persistence;

namespace TriFront.Game.Combat;

/// <summary>
/// The loadout's weapons by weapon index (the number saved under "EW"), the one table both the store
/// and the mission weapons read, so the bars a player compares are the weapons they get. The store's
/// six bars are these figures scaled against the strongest weapon of the game.
/// </summary>
public static class WeaponCatalog
{
    private static readonly Lazy<WeaponTable> table = new(() =>
        WeaponFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "weapons.txt")));

    /// <summary>Weapons by weapon index 0 to 7.</summary>
    public static IReadOnlyList<WeaponProfile> Weapons => table.Value.Sold;

    /// <summary>The weapons every player carries that the store does not sell (sniper, grenade launcher, grenade thrower).</summary>
    public static IReadOnlyList<WeaponProfile> Unsold => table.Value.Unsold;

    /// <summary>Every weapon of the file, the store's first.</summary>
    public static IEnumerable<WeaponProfile> All => Weapons.Concat(Unsold);

    /// <summary>The weapon of this framework name, or null for a name the file lacks (empty hands).</summary>
    public static WeaponProfile? Find(string? frameworkName) =>
        FindIn(Weapons, frameworkName) ?? FindIn(Unsold, frameworkName);

    // Plain loops: the crosshair asks for the weapon in hand every frame, and a query would allocate each time.
    private static WeaponProfile? FindIn(IReadOnlyList<WeaponProfile> weapons, string? frameworkName)
    {
        for (var i = 0; i < weapons.Count; i++)
            if (weapons[i].FrameworkName == frameworkName) return weapons[i];
        return null;
    }

    /// <summary>The weapon of this framework name; a name the file lacks is a fault of the scene data.</summary>
    public static WeaponProfile Named(string frameworkName) =>
        Find(frameworkName) ?? throw new KeyNotFoundException($"no weapon '{frameworkName}' in the weapon file");

    /// <summary>True when the weapon of this index is the player's: always for 0 to 2, else its saved flag is 1.</summary>
    public static bool IsOwned(int index) =>
        Weapons[index].OwnedKey is not { } key || Settings.GetInt(key) == 1;

    /// <summary>The store's grenade pack.</summary>
    public static StoreItem GrenadePack => table.Value.GrenadePack;

    /// <summary>The store id of the grenade pack, after the weapons.</summary>
    public static int GrenadePackId => GrenadePack.Index;

    /// <summary>Cash one grenade pack costs.</summary>
    public static int GrenadePackPrice => GrenadePack.Price;

    /// <summary>Grenades one pack adds.</summary>
    public static int GrenadesPerPack => GrenadePack.Grenades;

    /// <summary>Damage at the centre of a hand grenade's blast, the one figure the blast deals and the store's damage bar of the pack shows.</summary>
    public static float GrenadeDamage => GrenadePack.Damage;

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
