namespace TriFront.Game.Effects;

/// <summary>What a round of the player's did to an enemy: killed it or not, on the head or not.</summary>
public readonly record struct HitReport(bool Killed, bool Headshot);
