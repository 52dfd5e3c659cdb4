namespace TriFront.Game.Combat;

/// <summary>
/// The weapons every player carries that the store does not sell, by the names the game's contract
/// gives them: the sniper rifle, the grenade launcher (both on the weapon wheel and the scroller) and
/// the grenade thrower of the grenade button. Their figures are in the weapon file.
/// </summary>
public static class UnsoldWeapons
{
    public static WeaponProfile Sniper => WeaponCatalog.Named(SwtichingWeaponsScript.SniperName);

    public static WeaponProfile GrenadeLauncher => WeaponCatalog.Named(SwtichingWeaponsScript.GrenadeLauncherName);

    public static WeaponProfile GrenadeThrow => WeaponCatalog.Named(PlayerInputBridge.GrenadeWeaponName);

    /// <summary>All of them in the weapon file's order.</summary>
    public static IReadOnlyList<WeaponProfile> All => WeaponCatalog.Unsold;
}
