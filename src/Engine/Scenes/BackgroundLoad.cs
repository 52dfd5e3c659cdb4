using System.Diagnostics;

namespace TriFront.Engine.Scenes;

/// <summary>
/// A scene loading in the background: its preparation steps, then the steps that build it into a held
/// scene nobody sees yet, run between frames (progress is their share done, up to 0.9); then the load
/// holds until activation is allowed, and the switch only wakes what was built.
/// </summary>
public sealed class BackgroundLoad
{
    private readonly IReadOnlyList<Action> steps;
    private readonly int preparationSteps;
    private int stepsDone;
    private long buildTicks;

    internal BackgroundLoad(string sceneName, IReadOnlyList<Action> preparation, IReadOnlyList<Action> buildSteps, Scene? held, long startFrame)
    {
        SceneName = sceneName;
        StartFrame = startFrame;
        steps = [.. preparation, .. buildSteps];
        preparationSteps = preparation.Count;
        Held = held;
        HasSteps = steps.Count > 0;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading and holding; 1 once the scene has switched.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load holds at 0.9; set it to let the scene switch.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the new scene is the active one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene being built between frames, not yet awake or seen; null for a scene built at the switch.</summary>
    public Scene? Held { get; }

    /// <summary>Real time the build steps (not the preparation) took so far, summed over the frames they ran in.</summary>
    internal TimeSpan BuildTime => Stopwatch.GetElapsedTime(0, buildTicks);

    internal bool HasSteps { get; }

    /// <summary>The frame that started the load: its steps begin on the next one, so the frame that asked is shown without them.</summary>
    internal long StartFrame { get; }

    /// <summary>Runs steps for up to the given real seconds (at least one step), then updates the progress.</summary>
    internal void RunSteps(double budgetSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (stepsDone >= steps.Count) break;
            var stepStart = Stopwatch.GetTimestamp();
            steps[stepsDone++]();
            if (stepsDone > preparationSteps) buildTicks += Stopwatch.GetTimestamp() - stepStart;
        } while (Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds);
        // Exactly 0.9 once every step is done: the switch waits for that value.
        Progress = stepsDone >= steps.Count ? 0.9f : 0.9f * stepsDone / steps.Count;
    }
}
