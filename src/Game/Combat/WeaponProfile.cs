namespace TriFront.Game.Combat;

/// <summary>
/// How one weapon of the loadout handles in a mission, and what the store shows for it. Melee weapons
/// have no magazine (0) and no reload.
/// </summary>
/// <param name="FrameworkName">The weapon object's framework name under the weapon camera.</param>
/// <param name="OwnedKey">The saved flag that is 1 once the weapon is bought; null for a weapon always owned.</param>
/// <param name="NameEn">The store's English name.</param>
/// <param name="NameZh">The store's Chinese name.</param>
/// <param name="Price">Cash the store asks; 0 is free.</param>
/// <param name="Damage">Damage of one pull of the trigger (all pellets of a shotgun together).</param>
/// <param name="Pellets">Rays per shot; the damage is split evenly between them.</param>
/// <param name="SpreadDegrees">Half-angle of the cone shots leave in.</param>
/// <param name="Range">Metres a shot reaches.</param>
/// <param name="RoundsPerMinute">Fastest rate of fire.</param>
/// <param name="MagazineSize">Rounds per magazine.</param>
/// <param name="ReloadSeconds">Seconds a reload takes.</param>
/// <param name="DrawSeconds">Seconds from equip until the weapon can fire.</param>
/// <param name="Automatic">Keeps firing while the trigger is held.</param>
public sealed record WeaponProfile(
    string FrameworkName, string? OwnedKey, string NameEn, string NameZh, int Price,
    float Damage, int Pellets, float SpreadDegrees, float Range, float RoundsPerMinute,
    int MagazineSize, float ReloadSeconds, float DrawSeconds, bool Automatic);
