namespace TriFront.Scenes.Missions;

/// <summary>A cell of a mission map: column X from the left, row Z from the top.</summary>
public readonly record struct GridPoint(int X, int Z);
