namespace TriFront.Platform.Framework;

/// <summary>A kind of inventory item ("Pistol01"); weapons name the item type that lets the player carry them.</summary>
public sealed record ItemType(string Name)
{
    public override string ToString() => Name;
}
