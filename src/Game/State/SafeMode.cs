using TriFront.Engine;

namespace TriFront.Game.State;

/// <summary>
/// Whether this run started with the safe settings (after starts that did not reach the menu, or when
/// asked to), and how to bring the player's own settings back; a service of the world, which the desktop
/// sets before the first scene.
/// </summary>
public sealed class SafeMode
{
    private Action? restoreSaved;

    /// <summary>True while the current world's run uses the safe settings and the player's own can still be restored.</summary>
    public static bool Active => World.Service<SafeMode>()?.restoreSaved != null;

    /// <summary>Marks the world's run as a safe start; <paramref name="restore"/> puts the player's settings back.</summary>
    public static void Enter(World world, Action restore) => world.Services.Set(new SafeMode { restoreSaved = restore });

    /// <summary>Puts the player's own settings back and leaves safe mode; nothing outside it.</summary>
    public static void RestoreSaved()
    {
        if (World.Service<SafeMode>() is not { restoreSaved: { } restore } mode) return;
        mode.restoreSaved = null;
        restore();
    }
}
