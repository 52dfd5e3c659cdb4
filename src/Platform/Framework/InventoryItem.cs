namespace TriFront.Platform.Framework;

/// <summary>One item held by the inventory, with the identifier it was given with.</summary>
public sealed record InventoryItem(ItemType Type, int Id);
