using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// Runs callbacks after a delay of game time (held while paused). One hidden timer object serves the
/// scene; a scene change drops the callbacks still waiting.
/// </summary>
public sealed class FrameworkTimer : Component
{
    [ThreadStatic] private static FrameworkTimer? current;

    /// <summary>Calls the action after this many seconds of game time.</summary>
    public static void In(float seconds, Action action) => Host().StartCoroutine(After(seconds, action));

    private static FrameworkTimer Host()
    {
        if (current == null || current.IsDestroyed || current.GameObject.World != Engine.World.Current)
            current = new GameObject("FrameworkTimer").AddComponent<FrameworkTimer>();
        return current;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
