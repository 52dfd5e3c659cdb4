namespace TriFront.Game.Combat;

/// <summary>An entry of the store that is not a weapon: the grenade pack.</summary>
/// <param name="Name">The entry's name in the weapon file.</param>
/// <param name="Index">Store id, after the weapons.</param>
/// <param name="Price">Cash one pack costs.</param>
/// <param name="Grenades">Grenades one pack adds.</param>
/// <param name="Damage">Damage at the centre of a grenade's blast.</param>
public sealed record StoreItem(string Name, int Index, int Price, int Grenades, float Damage);
