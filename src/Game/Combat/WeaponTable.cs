namespace TriFront.Game.Combat;

/// <summary>What the weapon file holds: the store's weapons by index, the weapons every player carries unsold, and the grenade pack.</summary>
public sealed record WeaponTable(IReadOnlyList<WeaponProfile> Sold, IReadOnlyList<WeaponProfile> Unsold, StoreItem GrenadePack);
