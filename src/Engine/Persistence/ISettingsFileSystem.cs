namespace TriFront.Engine.Persistence;

/// <summary>The few file operations the settings store needs; a seam so tests can make a folder fail in ways a root user never sees.</summary>
public interface ISettingsFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>Creates the folder and its parents when missing.</summary>
    void CreateDirectory(string path);

    string ReadAllText(string path);

    /// <summary>Writes the text as UTF-8 and waits until it has reached the disk.</summary>
    void WriteDurably(string path, string text);

    /// <summary>Puts source in place of destination in one step, keeping the old destination as backup (none when null).</summary>
    void Replace(string source, string destination, string? backup);

    /// <summary>Renames a file; fails when the destination exists.</summary>
    void Move(string source, string destination);

    /// <summary>Copies a file; fails when the destination exists.</summary>
    void Copy(string source, string destination);

    void Delete(string path);
}
