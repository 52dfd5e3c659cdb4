namespace TriFront.Platform.Framework;

/// <summary>How many items of a type the inventory may hold; a type without a limit cannot be held at all.</summary>
public sealed record ItemLimit(ItemType Type, int Max);
