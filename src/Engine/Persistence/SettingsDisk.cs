using System.Text;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Persistence;

/// <summary>Reads and writes the settings file in a data folder, so that a crash never leaves half a file and a damaged file is never lost.</summary>
internal static class SettingsDisk
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string FileName = "settings.json";

    private const string BackupSuffix = ".bak";
    private const string TempSuffix = ".tmp";

    /// <summary>Creates the folder if needed and proves it can be written; throws IOException or UnauthorizedAccessException if not.</summary>
    public static void EnsureWritable(string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        var probe = Path.Combine(folder, fileName + TempSuffix);
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
    }

    /// <summary>Loads the settings file, else its backup, else nothing; a file that does not parse is renamed aside and reported.</summary>
    public static SettingsFile Load(string path)
    {
        var backup = path + BackupSuffix;
        if (TryLoad(path) is { } current) return current;
        if (TryLoad(backup) is { } previous)
        {
            Log.Info($"Settings loaded from the backup '{backup}'.");
            return previous;
        }
        return new SettingsFile();
    }

    /// <summary>Writes the values to a temporary file, flushes it to disk and swaps it in, keeping the previous file as the backup.</summary>
    public static void Save(string path, SettingsFile values)
    {
        var temp = path + TempSuffix;
        WriteToDisk(temp, values.ToText());
        if (File.Exists(path)) File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else File.Move(temp, path);
    }

    private static SettingsFile? TryLoad(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return SettingsFile.Parse(File.ReadAllText(path));
        }
        catch (FormatException e)
        {
            var aside = SetAside(path);
            Log.Warning($"Settings file '{path}' could not be read ({e.Message}); it was kept as '{aside}'.");
            return null;
        }
    }

    private static string SetAside(string path)
    {
        var aside = AsideName(path, "corrupt");
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Copies the file to a new name beside it ("settings.json.&lt;label&gt;-&lt;time&gt;") and returns that name.</summary>
    public static string CopyAside(string path, string label)
    {
        var aside = AsideName(path, label);
        File.Copy(path, aside);
        return aside;
    }

    private static string AsideName(string path, string label)
    {
        var stem = $"{path}.{label}-{DateTime.Now:yyyyMMddHHmmss}";
        var aside = stem;
        for (var copy = 2; File.Exists(aside); copy++) aside = $"{stem}-{copy}";
        return aside;
    }

    private static void WriteToDisk(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
        stream.Flush(flushToDisk: true);
    }
}
