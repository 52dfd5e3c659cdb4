using System.Runtime.CompilerServices;

namespace TriFront.Scenes.Menu;

/// <summary>
/// What the menu's build needs made ahead: its synthesised sounds, its art, its room's textures, the
/// campaign cards' pictures and its drawn icons, in small steps (together most of a first build). The start screen runs the steps
/// while it waits, and the window uploads the textures they make before the menu's first frame.
/// </summary>
public static class MenuPreparation
{
    /// <summary>The steps, in the order the start screen runs them.</summary>
    public static IReadOnlyList<Action> Steps() =>
    [
        static () => _ = MenuSounds.Music,
        static () => _ = MenuSounds.Cues,
        static () => _ = MenuSounds.Clicks,
        static () => RuntimeHelpers.RunClassConstructor(typeof(MenuArt).TypeHandle),
        static () => RuntimeHelpers.RunClassConstructor(typeof(MenuShowcase).TypeHandle),
        .. EnvironmentPicture.DrawingSteps(1),
        .. EnvironmentPicture.DrawingSteps(2),
        .. EnvironmentPicture.DrawingSteps(3),
        .. MenuIcons.DrawingSteps(),
    ];
}
