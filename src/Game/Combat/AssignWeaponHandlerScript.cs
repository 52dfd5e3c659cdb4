using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Gives the inventory the items of two weapons when the mission starts. The inventory's item limits
/// decide what is actually given, so a weapon the player has not bought is not given here either.
/// </summary>
public sealed class AssignWeaponHandlerScript : Component
{
    public PlayerInventory? m_Inventory;
    public string weaponOne = "";
    public string weaponTwo = "";

    protected override void Awake() => m_Inventory = GetComponent<PlayerInventory>();

    protected override void Start()
    {
        weaponOne = "assaultrifle";
        weaponTwo = "pistol";
        Give(weaponOne);
        Give(weaponTwo);
    }

    /// <summary>Gives one item, with identifier 0, of every limited item type named <paramref name="weaponName"/>.</summary>
    public void AddWeapon(string weaponName)
    {
        if (m_Inventory == null) return;
        foreach (var limit in m_Inventory.ItemLimits.ToList())
            if (limit.Type.Name == weaponName) m_Inventory.GiveItem(limit.Type, 0);
    }

    /// <summary>The inventory item type of the weapon record with this short name, or null.</summary>
    public static string? ItemTypeOf(string shortName) => WeaponCatalog.All.FirstOrDefault(w => w.ShortName == shortName)?.ItemType;

    private void Give(string shortName)
    {
        if (ItemTypeOf(shortName) is { } itemType) AddWeapon(itemType);
    }
}
