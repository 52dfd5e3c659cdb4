namespace TriFront.Game.Combat;

/// <summary>
/// The weapons every player carries that the store does not sell: the sniper rifle and the grenade
/// launcher (on the weapon wheel and the scroller) and the grenade thrower of the grenade button.
/// Their figures are in the weapon file.
/// </summary>
public static class UnsoldWeapons
{
    /// <summary>The wheel's slots after the store's weapons: the unsold weapons on the scroller, in the file's order.</summary>
    public static IEnumerable<WeaponProfile> OnWheel => All.Where(w => w.OnScroller);

    /// <summary>The grenade button's weapon: the file's one weapon of kind thrower.</summary>
    public static WeaponProfile GrenadeThrow => WeaponCatalog.All.Single(w => w.Kind == WeaponKind.Thrower);

    /// <summary>All of them in the weapon file's order.</summary>
    public static IReadOnlyList<WeaponProfile> All => WeaponCatalog.Unsold;
}
