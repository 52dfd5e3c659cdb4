namespace TriFront.Engine;

/// <summary>A list that lives as long as its world: kept in <see cref="World.Services"/>, one per item type.</summary>
public sealed class WorldList<T> : List<T>;
