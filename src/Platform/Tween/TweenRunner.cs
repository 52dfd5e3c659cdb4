using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Tween;

/// <summary>
/// Advances the playing tweens every frame. One runner lives in the active scene and goes with it,
/// so a scene change ends the tweens of the scene it leaves.
/// </summary>
public sealed class TweenRunner : Component
{
    private readonly List<Tween> playing = new();

    /// <summary>The runner of the active scene, created on first use.</summary>
    public static TweenRunner Current
    {
        get
        {
            var services = World.Current.Services;
            if (services.Find<TweenRunner>() is { IsDestroyed: false } current) return current;
            var made = new GameObject("TweenRunner").AddComponent<TweenRunner>();
            services.Set(made);
            return made;
        }
    }

    /// <summary>The tweens still playing.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Stops every playing tween that changes the target (a widget, group or transform).</summary>
    public void KillTweensOf(object target)
    {
        foreach (var tween in playing.Where(t => t.Touches(target))) tween.Kill();
    }

    internal void Add(Tween tween)
    {
        if (!playing.Contains(tween)) playing.Add(tween);
    }

    protected override void Update()
    {
        foreach (var tween in playing.ToArray())
        {
            var seconds = tween.UsesRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (tween.Step(ref seconds)) playing.Remove(tween);
        }
    }
}
