using System.Runtime.CompilerServices;

namespace TriFront.Scenes.Menu;

/// <summary>
/// What the menu's build needs made ahead, one step each: its synthesised sounds, its art and its
/// drawn icons (together most of a first build). The start screen runs the steps while it waits.
/// </summary>
public static class MenuPreparation
{
    /// <summary>The steps, in the order the start screen runs them.</summary>
    public static IReadOnlyList<Action> Steps() =>
    [
        static () => RuntimeHelpers.RunClassConstructor(typeof(MenuSounds).TypeHandle),
        static () => RuntimeHelpers.RunClassConstructor(typeof(MenuArt).TypeHandle),
        static () => RuntimeHelpers.RunClassConstructor(typeof(MenuIcons).TypeHandle),
    ];
}
