using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Fills the player's inventory when the mission is created, from the saved progress: the weapons of
/// indices 0 to 2 always, those of 3 to 7 when their saved flag is 1, and the weapons the store does
/// not sell. Only these item types get a limit, so nothing else can be given later.
/// </summary>
public sealed class StartingLoadout : Component
{
    /// <summary>Inventory item type per weapon index 0 to 7; keep in step with the weapon catalogue.</summary>
    public string[] ItemTypesByIndex = [];

    /// <summary>Item types carried whatever the saved progress says.</summary>
    public string[] AlwaysCarried = [];

    protected override void Awake()
    {
        var inventory = GetComponent<PlayerInventory>();
        if (inventory == null) return;
        for (var index = 0; index < ItemTypesByIndex.Length; index++)
            if (WeaponCatalog.IsOwned(index)) Carry(inventory, ItemTypesByIndex[index]);
        foreach (var itemType in AlwaysCarried) Carry(inventory, itemType);
    }

    private static void Carry(PlayerInventory inventory, string itemType)
    {
        var type = new ItemType(itemType);
        inventory.ItemLimits.Add(new ItemLimit(type, 1));
        inventory.GiveItem(type, 0);
    }
}
