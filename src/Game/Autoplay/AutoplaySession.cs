using TriFront.Engine;

namespace TriFront.Game.Autoplay;

/// <summary>Runs a mission that has just been entered under an autopilot, frame by frame at a fixed frame time, until it is won or lost.</summary>
public static class AutoplaySession
{
    /// <summary>Frames a run may take by default: about five and a half minutes of play at 60 frames per second.</summary>
    public const int DefaultFrameBudget = 20000;

    /// <summary>Engages an autopilot in the running mission and steps the world until an outcome, a quit request or the end of the budget.</summary>
    public static AutoplayReport Run(World world, int environment, int mission, float frameSeconds, int maxFrames = DefaultFrameBudget)
    {
        var pilot = Autopilot.Engage();
        var frames = 0;
        while (pilot.Outcome == AutoplayOutcome.Playing && !pilot.IsDestroyed && frames < maxFrames && !world.QuitRequested)
        {
            world.Step(frameSeconds);
            frames++;
        }
        return new AutoplayReport(environment, mission, pilot.Outcome, frames);
    }
}
