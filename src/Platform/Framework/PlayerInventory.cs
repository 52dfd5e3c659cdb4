using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>
/// The items the player carries. Only types listed in <see cref="ItemLimits"/> can be held, each up to
/// its limit, so the limits decide what a player may pick up or be given.
/// </summary>
public sealed class PlayerInventory : Component
{
    private readonly List<InventoryItem> items = new();

    /// <summary>The types that may be held and how many of each; scene data.</summary>
    public List<ItemLimit> ItemLimits = new();

    /// <summary>The items held, in the order they came.</summary>
    public IReadOnlyList<InventoryItem> Items => items;

    /// <summary>Raised when an item was added.</summary>
    public event Action<InventoryItem>? ItemAdded;

    /// <summary>Adds one item of a type when its limit allows; true when it was added.</summary>
    public bool GiveItem(ItemType type, int id)
    {
        var limit = ItemLimits.FirstOrDefault(l => l.Type == type);
        if (limit == null || Count(type) >= limit.Max) return false;
        var item = new InventoryItem(type, id);
        items.Add(item);
        ItemAdded?.Invoke(item);
        return true;
    }

    /// <summary>True when at least one item of the named type is held.</summary>
    public bool Holds(string typeName) => items.Any(i => i.Type.Name == typeName);

    /// <summary>Items held of a type.</summary>
    public int Count(ItemType type) => items.Count(i => i.Type == type);
}
