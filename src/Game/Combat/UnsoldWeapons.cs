namespace TriFront.Game.Combat;

/// <summary>
/// The weapons every player carries that the store does not sell: the sniper rifle, the grenade
/// launcher (both on the weapon wheel and the scroller) and the grenade thrower of the grenade button.
/// The store's weapons are in <see cref="WeaponCatalog"/>; keep the two tables in one scale.
/// </summary>
public static class UnsoldWeapons
{
    public static readonly WeaponProfile Sniper =
        new("8AssaultSniper", null, "Sniper Rifle", "狙击步枪", 0, 100, 1, 0.2f, 150, 50, 5, 2.2f, 0.45f, false);

    public static readonly WeaponProfile GrenadeLauncher =
        new("11GrenadeLauncherGun123", null, "Grenade Launcher", "榴弹发射器", 0, 110, 1, 0.5f, 80, 60, 4, 2.6f, 0.5f, false);

    public static readonly WeaponProfile GrenadeThrow =
        new("5GrenadeThrow", null, "Grenade", "手雷", 0, WeaponCatalog.GrenadeDamage, 1, 0f, 40, 60, 0, 0f, 0.3f, false);

    public static readonly IReadOnlyList<WeaponProfile> All = [Sniper, GrenadeLauncher, GrenadeThrow];
}
