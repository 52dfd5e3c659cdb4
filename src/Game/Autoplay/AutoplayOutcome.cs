namespace TriFront.Game.Autoplay;

/// <summary>How an autopilot's mission stands: still being played, won (the complete screen is up) or lost (the player died).</summary>
public enum AutoplayOutcome
{
    Playing,
    Won,
    Lost,
}
