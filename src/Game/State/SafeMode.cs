using TriFront.Engine;

namespace TriFront.Game.State;

/// <summary>
/// Whether this run started with the safe settings (after starts that did not reach the menu, or when
/// asked to), and how to bring the player's own settings back; the desktop sets it before the first scene.
/// </summary>
public static class SafeMode
{
    [ThreadStatic] private static Action? restoreSaved;

    static SafeMode() => World.Created += () => restoreSaved = null;

    /// <summary>True while the run uses the safe settings and the player's own can still be restored.</summary>
    public static bool Active => restoreSaved != null;

    /// <summary>Marks the run as a safe start; <paramref name="restore"/> puts the player's settings back.</summary>
    public static void Enter(Action restore) => restoreSaved = restore;

    /// <summary>Puts the player's own settings back and leaves safe mode; nothing outside it.</summary>
    public static void RestoreSaved()
    {
        var restore = restoreSaved;
        restoreSaved = null;
        restore?.Invoke();
    }
}
