using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Input;
using TriFront.Game.Autoplay;

namespace TriFront.Desktop.Hosting;

/// <summary>An --autoplay run: the autopilot plays the chosen mission headless (printing how it ended) or visibly in the window.</summary>
public sealed class AutoplayRun
{
    /// <summary>Seconds the window stays on the complete or failed screen before the run ends.</summary>
    public const float LingerSeconds = 3f;

    /// <summary>
    /// Longest game time one windowed frame may take, in seconds. The autopilot looks and decides once
    /// a frame; on a slow screen (software drawing under a virtual display) a long frame would let the
    /// enemies walk and shoot for a tenth of a second between two of its looks, so the game slows
    /// down instead.
    /// </summary>
    public const float LongestFrameSeconds = 1f / 30f;

    private readonly World world;
    private readonly MissionChoice mission;
    private readonly Autopilot pilot;
    private readonly HostConsole console;
    private double? lingerEnds;

    private AutoplayRun(World world, MissionChoice mission, HostConsole console)
    {
        this.world = world;
        this.mission = mission;
        this.console = console;
        // The autopilot's fingers replace the player's mouse and keys.
        world.Input.Backend = new ScriptedInput();
        world.MaxFrameSeconds = LongestFrameSeconds;
        pilot = Autopilot.Engage();
    }

    /// <summary>Plays the entered mission to its end at the headless frame time; prints the outcome line and returns true for a win.</summary>
    public static bool RunHeadless(World world, LaunchOptions options, HostConsole console)
    {
        var mission = options.Mission!.Value;
        var report = AutoplaySession.Run(world, mission.Environment, mission.Mission, DesktopHost.HeadlessFrameSeconds,
            options.Frames ?? AutoplaySession.DefaultFrameBudget);
        console.Out.WriteLine(report.Line);
        return report.Won;
    }

    /// <summary>Engages the autopilot in the window's entered mission when the options ask for it, else null.</summary>
    public static AutoplayRun? StartIfAsked(World world, LaunchOptions options, HostConsole console) =>
        options.Autoplay ? new AutoplayRun(world, options.Mission!.Value, console) : null;

    /// <summary>True once the mission has been won or lost.</summary>
    public bool Ended => pilot.Outcome != AutoplayOutcome.Playing;

    /// <summary>True once the mission has ended and its last screen has been shown for <see cref="LingerSeconds"/>.</summary>
    public bool Finished
    {
        get
        {
            if (pilot.Outcome == AutoplayOutcome.Playing) return false;
            lingerEnds ??= world.Clock.RealNow + LingerSeconds;
            return world.Clock.RealNow >= lingerEnds;
        }
    }

    /// <summary>Prints how the run ended; true only for a win.</summary>
    public bool Report()
    {
        var report = new AutoplayReport(mission.Environment, mission.Mission, pilot.Outcome, pilot.FramesPlayed);
        console.Out.WriteLine(report.Line);
        return report.Won;
    }
}
