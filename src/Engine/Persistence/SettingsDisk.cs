using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Persistence;

/// <summary>Reads and writes one settings file in a data folder, so that a crash never leaves half a file and a damaged file is never lost.</summary>
internal sealed class SettingsDisk
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string FileName = "settings.json";

    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";
    // The write check has a name of its own, so it can never cut into a save in progress.
    private const string ProbeSuffix = ".write-check";

    private readonly ISettingsFileSystem files;
    private readonly string folder;
    // Set when a file that could not be read could not be put aside either: a save would overwrite it.
    private string? keptInPlace;

    public SettingsDisk(ISettingsFileSystem files, string folder, string fileName)
    {
        this.files = files;
        this.folder = folder;
        FilePath = System.IO.Path.Combine(folder, fileName);
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>The data folder holding the file.</summary>
    public string Folder => folder;

    private string Backup => FilePath + BackupSuffix;
    private string Temp => FilePath + TempSuffix;

    /// <summary>Loads the settings file, else its backup, else nothing; a file that cannot be read is put aside and reported.</summary>
    public SettingsFile Load()
    {
        ReportFolderInPlaceOf(FilePath);
        ReportFolderInPlaceOf(Backup);
        if (TryLoad(FilePath) is { } current) return current;
        if (TryLoad(Backup) is { } previous)
        {
            Log.Info($"Settings loaded from the backup '{Backup}'.");
            return previous;
        }
        return new SettingsFile();
    }

    /// <summary>Why a save cannot work here (checked by creating and deleting a file of its own), or null when it can.</summary>
    public string? FindSaveProblem()
    {
        if (files.DirectoryExists(FilePath)) return $"'{FilePath}' is a folder";
        if (files.DirectoryExists(Temp)) return $"'{Temp}' is a folder";
        if (keptInPlace != null) return keptInPlace;
        try
        {
            files.CreateDirectory(folder);
            var probe = FilePath + ProbeSuffix;
            files.WriteDurably(probe, "");
            files.Delete(probe);
            return null;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return $"the folder '{folder}' cannot be written ({e.Message})";
        }
    }

    /// <summary>Writes the values to a temporary file, flushes it to disk and swaps it in, keeping the previous file as the backup.</summary>
    public void Save(SettingsFile values)
    {
        files.WriteDurably(Temp, values.ToText());
        // A folder where the backup belongs would fail every save; the save still goes through, without a backup.
        files.Replace(Temp, FilePath, files.DirectoryExists(Backup) ? null : Backup);
    }

    /// <summary>True for the exceptions a file operation throws when the disk or the folder refuses.</summary>
    public static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;

    private void ReportFolderInPlaceOf(string path)
    {
        if (files.DirectoryExists(path)) Log.Warning($"'{path}' is a folder, not a settings file; it is left alone.");
    }

    private SettingsFile? TryLoad(string path)
    {
        if (!files.FileExists(path)) return null;
        string text;
        try
        {
            text = files.ReadAllText(path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            PutAside(path, $"could not be read ({e.Message})");
            return null;
        }
        try
        {
            return SettingsFile.Parse(text);
        }
        catch (FormatException e)
        {
            PutAside(path, $"could not be read ({e.Message})");
            return null;
        }
    }

    private void PutAside(string path, string why)
    {
        try
        {
            var aside = AsideName(path);
            files.Move(path, aside);
            Log.Warning($"Settings file '{path}' {why}; it was kept as '{aside}'.");
        }
        catch (Exception e) when (IsFileFault(e))
        {
            keptInPlace = $"'{path}' {why} and could not be put aside ({e.Message})";
            Log.Warning($"Settings file '{path}' {why}; it stays where it is and nothing will be saved over it.");
        }
    }

    /// <summary>Copies the settings file to a new name beside it ("settings.json.&lt;label&gt;-&lt;time&gt;") and returns that name.</summary>
    public string CopyAside(string label)
    {
        var aside = AsideName(FilePath, label);
        files.Copy(FilePath, aside);
        return aside;
    }

    /// <summary>True when the settings file exists on disk.</summary>
    public bool FileExists => files.FileExists(FilePath);

    private string AsideName(string path, string label = "corrupt")
    {
        var stem = $"{path}.{label}-{DateTime.Now:yyyyMMddHHmmss}";
        var aside = stem;
        for (var copy = 2; files.FileExists(aside) || files.DirectoryExists(aside); copy++) aside = $"{stem}-{copy}";
        return aside;
    }
}
