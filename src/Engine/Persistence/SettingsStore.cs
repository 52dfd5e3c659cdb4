using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Persistence;

/// <summary>The player's profile: integers, floats and texts under flat keys, readable at once after every write, saved to one file on flush.</summary>
public sealed class SettingsStore
{
    private const string AppFolderName = "TriFront";

    private readonly SettingsFile values;
    private readonly string? unwritableFolder;
    private bool saveFailureReported;

    private SettingsStore(SettingsFile values, string? filePath, string? unwritableFolder = null)
    {
        this.values = values;
        FilePath = filePath;
        this.unwritableFolder = unwritableFolder;
    }

    /// <summary>A store that never touches the disk; Flush does nothing and returns false.</summary>
    public static SettingsStore InMemory() => new(new SettingsFile(), filePath: null);

    /// <summary>Name of the progress file, the game's own keys.</summary>
    public const string ProgressFileName = SettingsDisk.FileName;

    /// <summary>Loads the store from a file in the folder (created if missing; "settings.json" unless named); an unusable folder gives an in-memory store and a warning.</summary>
    public static SettingsStore Open(string dataFolder, string fileName = ProgressFileName)
    {
        var folder = Path.GetFullPath(dataFolder);
        var path = Path.Combine(folder, fileName);
        try
        {
            SettingsDisk.EnsureWritable(folder, fileName);
            return new SettingsStore(SettingsDisk.Load(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leave whatever is on disk untouched: a file that could not be read must not be overwritten later.
            Log.Warning($"Settings folder '{folder}' cannot be used ({e.Message}); play goes on, but progress will not be saved.");
            return new SettingsStore(new SettingsFile(), filePath: null, unwritableFolder: folder);
        }
    }

    /// <summary>The user's data folder for the game: %APPDATA% on Windows, Application Support on macOS, else $XDG_DATA_HOME (read through <paramref name="environmentVariable"/>, the process's by default) or ~/.local/share.</summary>
    public static string DefaultDataFolder(Func<string, string?>? environmentVariable = null)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdgData = (environmentVariable ?? Environment.GetEnvironmentVariable)("XDG_DATA_HOME");
        var dataHome = Path.IsPathRooted(xdgData) ? xdgData : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }

    /// <summary>The settings file written by Flush; null when the store lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when values were written since the last successful flush.</summary>
    public bool HasPendingWrites { get; private set; }

    /// <summary>The integer under the key; 0 when absent.</summary>
    public int GetInt(string key) => values.Ints.GetValueOrDefault(key);

    /// <summary>The integer under a key, or a default when the key was never written.</summary>
    public int GetInt(string key, int defaultValue) => values.Ints.GetValueOrDefault(key, defaultValue);

    /// <summary>Stores an integer under the key.</summary>
    public void SetInt(string key, int value) => Write(values.Ints, key, value);

    /// <summary>The float under the key; defaultValue when absent.</summary>
    public float GetFloat(string key, float defaultValue) => values.Floats.GetValueOrDefault(key, defaultValue);

    /// <summary>Stores a float under the key.</summary>
    public void SetFloat(string key, float value) => Write(values.Floats, key, value);

    /// <summary>Every key that holds a text, in no particular order.</summary>
    public IEnumerable<string> StringKeys => values.Strings.Keys;

    /// <summary>The text under the key; empty when absent.</summary>
    public string GetString(string key) => values.Strings.GetValueOrDefault(key, "");

    /// <summary>Stores a text under the key.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(values.Strings, key, value);
    }

    /// <summary>Writes every value to the settings file now; true when written, false (with one warning) when it cannot be.</summary>
    public bool Flush()
    {
        if (FilePath is null)
        {
            if (unwritableFolder is not null) ReportSaveFailure($"Settings not saved: the folder '{unwritableFolder}' cannot be written.");
            return false;
        }
        try
        {
            SettingsDisk.Save(FilePath, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportSaveFailure($"Settings not saved to '{FilePath}': {e.Message}");
            return false;
        }
        HasPendingWrites = false;
        saveFailureReported = false;
        return true;
    }

    /// <summary>For the end of the application: flushes only when there are writes not yet saved.</summary>
    public void FlushPending()
    {
        if (HasPendingWrites) Flush();
    }

    /// <summary>
    /// Starts the profile afresh without losing the old one: the saved file is first copied aside as
    /// "settings.json.&lt;label&gt;-&lt;time&gt;", then every key is removed and the empty store saved.
    /// False, with nothing cleared, when the copy cannot be made; <paramref name="aside"/> is the copy's
    /// path, or null when there was no file to copy (an in-memory store, say).
    /// </summary>
    public bool PutAsideAndClear(string label, out string? aside)
    {
        Flush();
        aside = null;
        if (FilePath != null && File.Exists(FilePath))
        {
            try
            {
                aside = SettingsDisk.CopyAside(FilePath, label);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Without its copy the old profile would be lost: keep it and clear nothing.
                Log.Warning($"Settings '{FilePath}' could not be copied aside ({e.Message}); the profile is kept.");
                return false;
            }
        }
        values.Ints.Clear();
        values.Floats.Clear();
        values.Strings.Clear();
        HasPendingWrites = true;
        Flush();
        return true;
    }

    private void Write<T>(Dictionary<string, T> map, string key, T value)
    {
        map[key] = value;
        HasPendingWrites = true;
    }

    // Flushes may come every frame while a slider moves; one warning per run of failures is enough.
    private void ReportSaveFailure(string message)
    {
        if (saveFailureReported) return;
        saveFailureReported = true;
        Log.Warning(message);
    }
}
