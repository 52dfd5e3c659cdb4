using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Scenes;
using TriFront.Game.Mission;

namespace TriFront.Game.Menus;

/// <summary>
/// Puts a changed language setting in force. Outside a mission the scene in view is built again, so every
/// text, including those made while building, comes out in the new language, and the menu's settings open
/// again where the player was. A mission is not rebuilt (that would throw away the fight): its language
/// texts change at once and the rest follow at the next scene.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>Applies the language the settings now resolve to; nothing happens when it is already shown.</summary>
    public static void Apply()
    {
        var world = World.Current;
        var language = LanguageManager.Resolve(world);
        if (language == LanguageManager.mLanguage) return;
        LanguageManager.mLanguage = language;
        if (LevelManagerScript.instance is { IsDestroyed: false }) LanguageManager.ApplyToScene();
        else
        {
            world.Scenes.Loaded += ReopenSettings;
            world.Scenes.Load(world.Scenes.Active.Name);
        }
    }

    private static void ReopenSettings(Scene rebuilt)
    {
        World.Current.Scenes.Loaded -= ReopenSettings;
        GameObject.FindAll<MenuPanel>().FirstOrDefault()?.settingPanel?.ShowPanel();
    }
}
