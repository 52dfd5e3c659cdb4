/*
 * Carries out the settings store's file operations directly through System.IO; exceptions pass
 * through to the caller, where SettingsDisk sorts out the file faults.
 */
using System.Text;

namespace TriFront.Engine.Persistence;

/// <summary>The machine's own files.</summary>
public sealed class LocalFileSystem : ISettingsFileSystem
{
    /// <summary>The one instance; it holds no state.</summary>
    public static LocalFileSystem Instance { get; } = new();

    private LocalFileSystem() { }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public string ReadAllText(string path) => File.ReadAllText(path);

    public void WriteDurably(string path, string text)
    {
        // Create empties a file left by an interrupted save.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
        // Flushing through the system's cache comes before SettingsDisk swaps the file in, or a
        // power cut could leave the new file incomplete.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination, string? backup)
    {
        // File.Replace needs an existing destination, so a first save takes the overwriting move,
        // as does one without a backup.
        if (backup != null && File.Exists(destination)) File.Replace(source, destination, backup, ignoreMetadataErrors: true);
        else File.Move(source, destination, overwrite: true);
    }

    public void Move(string source, string destination) => File.Move(source, destination);

    public void Copy(string source, string destination) => File.Copy(source, destination);

    public void Delete(string path) => File.Delete(path);
}
