using System.Diagnostics;

namespace TriFront.Engine.Scenes;

/// <summary>
/// A scene loading in the background: its preparation steps run between frames (progress is their
/// share done, up to 0.9), then the load holds until activation is allowed.
/// </summary>
public sealed class BackgroundLoad
{
    private readonly IReadOnlyList<Action> steps;
    private int stepsDone;

    internal BackgroundLoad(string sceneName, IReadOnlyList<Action>? preparation)
    {
        SceneName = sceneName;
        steps = preparation ?? [];
        HasPreparation = steps.Count > 0;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading and holding; 1 once the scene has switched.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the load holds at 0.9; set it to let the scene switch.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the new scene is the active one.</summary>
    public bool IsDone { get; internal set; }

    internal bool HasPreparation { get; }

    /// <summary>Runs preparation steps for up to the given real seconds (at least one step), then updates the progress.</summary>
    internal void Prepare(double budgetSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        do
        {
            if (stepsDone >= steps.Count) break;
            steps[stepsDone++]();
        } while (Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds);
        // Exactly 0.9 once every step is done: the switch waits for that value.
        Progress = stepsDone >= steps.Count ? 0.9f : 0.9f * stepsDone / steps.Count;
    }
}
