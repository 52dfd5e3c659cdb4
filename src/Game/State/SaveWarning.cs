using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;

namespace TriFront.Game.State;

/// <summary>
/// Tells the player on screen, in the language in force, that progress cannot be saved and where, while
/// any of the world's stores cannot save; play goes on. Sits on an always-active object and shows or
/// hides its banner.
/// </summary>
public sealed class SaveWarning : Component
{
    /// <summary>The banner shown while saving fails.</summary>
    public GameObject? banner;

    /// <summary>The banner's text.</summary>
    public Text? label;

    private string? shownFolder;
    private Language shownLanguage;

    /// <summary>The folder of the first store that cannot save; null while every store saves.</summary>
    public static string? UnsavedFolder(World world)
    {
        if (world.Settings.SaveProblem != null) return world.Settings.Folder;
        if (world.Preferences.SaveProblem != null) return world.Preferences.Folder;
        return world.Bindings.SaveProblem != null ? world.Bindings.Folder : null;
    }

    /// <summary>The banner's text for a folder in a language.</summary>
    public static string Message(string folder, Language language) =>
        language == Language.Chinese ? $"进度无法保存到 {folder}" : $"Progress cannot be saved in {folder}";

    protected override void Start() => Refresh();

    // Cheap when nothing changes: a store can start failing in the middle of a run (a full disk).
    protected override void Update() => Refresh();

    private void Refresh()
    {
        var folder = UnsavedFolder(GameObject.World);
        if (banner != null && banner.ActiveSelf != (folder != null)) banner.SetActive(folder != null);
        if (folder == null || (folder == shownFolder && LanguageManager.mLanguage == shownLanguage)) return;
        shownFolder = folder;
        shownLanguage = LanguageManager.mLanguage;
        if (label != null) label.Content = Message(folder, shownLanguage);
    }
}
