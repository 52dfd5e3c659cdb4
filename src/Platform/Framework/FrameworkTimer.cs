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
    /// <summary>Calls the action after this many seconds of game time.</summary>
    public static void In(float seconds, Action action) => Host().StartCoroutine(After(seconds, action));

    private static FrameworkTimer Host()
    {
        var services = Engine.World.Current.Services;
        if (services.Find<FrameworkTimer>() is { IsDestroyed: false } current) return current;
        var made = new GameObject("FrameworkTimer").AddComponent<FrameworkTimer>();
        services.Set(made);
        return made;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
