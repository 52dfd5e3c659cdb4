namespace TriFront.Game.State;

/// <summary>How hard the enemies fight; Normal is the campaign as designed.</summary>
public enum Difficulty
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
