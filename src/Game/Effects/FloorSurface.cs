namespace TriFront.Game.Effects;

/// <summary>What the player walks on, for the sound of the steps.</summary>
public enum FloorSurface
{
    Tiles,
    Stone,
    Grass,
}
