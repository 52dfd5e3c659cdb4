namespace TriFront.Game.Autoplay;

/// <summary>How an autopilot run of one mission ended and after how many frames.</summary>
public sealed record AutoplayReport(int Environment, int Mission, AutoplayOutcome Outcome, int Frames)
{
    public bool Won => Outcome == AutoplayOutcome.Won;

    /// <summary>One line for people and scripts: "autoplay 2:5 won in 3412 frames", "... lost in ...", "... timed out after ...".</summary>
    public string Line => Outcome switch
    {
        AutoplayOutcome.Won => $"autoplay {Environment}:{Mission} won in {Frames} frames",
        AutoplayOutcome.Lost => $"autoplay {Environment}:{Mission} lost in {Frames} frames",
        _ => $"autoplay {Environment}:{Mission} timed out after {Frames} frames",
    };
}
