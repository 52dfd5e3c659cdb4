namespace TriFront.Desktop.Hosting;

/// <summary>The files the desktop program keeps beside the game's own "settings.json".</summary>
public static class DesktopFiles
{
    /// <summary>Settings the desktop adds: look, zoom, on-screen controls, difficulty, display, language, aim.</summary>
    public const string Preferences = "desktop.json";

    /// <summary>The player's key, mouse and gamepad bindings.</summary>
    public const string Bindings = "controls.json";
}
