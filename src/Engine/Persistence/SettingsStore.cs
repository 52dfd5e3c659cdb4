using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Persistence;

/// <summary>The player's profile: integers, floats and texts under flat keys, readable at once after every write, saved to one file on flush.</summary>
public sealed class SettingsStore
{
    private readonly SettingsFile values;
    private readonly SettingsDisk? disk;
    // Why this folder could not take a save when the store opened; the store then never writes to it.
    private readonly string? openProblem;
    private string? flushProblem;
    private bool saveFailureReported;

    private SettingsStore(SettingsFile values, SettingsDisk? disk, string? openProblem)
    {
        this.values = values;
        this.disk = disk;
        this.openProblem = openProblem;
        if (disk != null && openProblem == null) FilePath = disk.FilePath;
    }

    /// <summary>A store that never touches the disk; Flush does nothing and returns false.</summary>
    public static SettingsStore InMemory() => new(new SettingsFile(), disk: null, openProblem: null);

    /// <summary>Name of the progress file, the game's own keys.</summary>
    public const string ProgressFileName = SettingsDisk.FileName;

    /// <summary>
    /// Loads the store from a file in the folder (created if missing; "settings.json" unless named). The
    /// saved values load even where the folder cannot be written; such a store keeps its writes in memory,
    /// names the problem in <see cref="SaveProblem"/> and warns.
    /// </summary>
    public static SettingsStore Open(string dataFolder, string fileName = ProgressFileName, ISettingsFileSystem? fileSystem = null)
    {
        var disk = new SettingsDisk(fileSystem ?? LocalFileSystem.Instance, Path.GetFullPath(dataFolder), fileName);
        var values = disk.Load();
        var problem = disk.FindSaveProblem();
        // Whatever is on disk stays untouched: a file that could not be read must not be overwritten later.
        if (problem != null) Log.Warning($"Settings cannot be saved: {problem}; play goes on, but progress will not be saved.");
        return new SettingsStore(values, disk, problem);
    }

    /// <summary>The settings file written by Flush; null when the store lives only in memory or its folder could not take a save.</summary>
    public string? FilePath { get; }

    /// <summary>The data folder the store loads from and saves to; null for an in-memory store.</summary>
    public string? Folder => disk?.Folder;

    /// <summary>Why the values cannot be saved to <see cref="Folder"/> now; null while saving works and for an in-memory store.</summary>
    public string? SaveProblem => openProblem ?? flushProblem;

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

    /// <summary>Forgets the integer, float or text under the key, so it reads as its default again.</summary>
    public void Remove(string key)
    {
        if (values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key)) HasPendingWrites = true;
    }

    /// <summary>Writes every value to the settings file now; true when written, false (with one warning) when it cannot be.</summary>
    public bool Flush()
    {
        if (disk is null) return false;
        if (openProblem != null)
        {
            ReportSaveFailure($"Settings not saved: {openProblem}.");
            return false;
        }
        try
        {
            disk.Save(values);
        }
        catch (Exception e) when (SettingsDisk.IsFileFault(e))
        {
            flushProblem = $"'{disk.FilePath}' cannot be written ({e.Message})";
            ReportSaveFailure($"Settings not saved: {flushProblem}.");
            return false;
        }
        HasPendingWrites = false;
        flushProblem = null;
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
        if (FilePath != null && disk!.FileExists)
        {
            try
            {
                aside = disk.CopyAside(label);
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
