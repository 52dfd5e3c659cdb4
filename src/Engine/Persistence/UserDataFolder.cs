namespace TriFront.Engine.Persistence;

/// <summary>Where the game keeps its files for this user when no folder is named on the command line.</summary>
public static class UserDataFolder
{
    private const string AppFolderName = "TriFront";

    /// <summary>The folder (it may not exist yet), or null with the reason when this user has no usable base folder.</summary>
    public static string? Find(out string? problem) => Find(Environment.GetEnvironmentVariable, out problem);

    /// <summary>The same, reading the environment through <paramref name="variable"/>; %APPDATA% on Windows, Application Support on macOS, else $XDG_DATA_HOME or $HOME/.local/share.</summary>
    public static string? Find(Func<string, string?> variable, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows())
            return InBase(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "%APPDATA%", out problem);
        if (OperatingSystem.IsMacOS())
            return InBase(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "the home folder", out problem,
                "Library", "Application Support");
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdgData = variable("XDG_DATA_HOME");
        if (Path.IsPathFullyQualified(xdgData ?? "")) return Path.Combine(xdgData!, AppFolderName);
        var home = variable("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !Directory.Exists(home))
        {
            problem = string.IsNullOrEmpty(home)
                ? "HOME is not set and XDG_DATA_HOME names no absolute folder"
                : $"HOME is '{home}', which is not an existing absolute folder, and XDG_DATA_HOME names no absolute folder";
            return null;
        }
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string? InBase(string baseFolder, string baseName, out string? problem, params string[] below)
    {
        problem = null;
        if (Path.IsPathFullyQualified(baseFolder)) return Path.Combine([baseFolder, .. below, AppFolderName]);
        problem = $"{baseName} is not known for this user";
        return null;
    }
}
