using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

/// <summary>The real files, with the faults a root user never meets made on demand: a folder that refuses writes, files that refuse reads.</summary>
internal sealed class FaultyFileSystem : ISettingsFileSystem
{
    private readonly ISettingsFileSystem real = LocalFileSystem.Instance;

    /// <summary>Every write, rename and delete fails as on a read-only folder.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Full paths whose reading fails as for a file without read permission.</summary>
    public HashSet<string> Unreadable { get; } = new();

    public bool FileExists(string path) => real.FileExists(path);

    public bool DirectoryExists(string path) => real.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        if (!real.DirectoryExists(path)) RefuseIfReadOnly(path);
        real.CreateDirectory(path);
    }

    public string ReadAllText(string path) =>
        Unreadable.Contains(path) ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : real.ReadAllText(path);

    public void WriteDurably(string path, string text)
    {
        RefuseIfReadOnly(path);
        real.WriteDurably(path, text);
    }

    public void Replace(string source, string destination, string? backup)
    {
        RefuseIfReadOnly(destination);
        real.Replace(source, destination, backup);
    }

    public void Move(string source, string destination)
    {
        RefuseIfReadOnly(destination);
        real.Move(source, destination);
    }

    public void Copy(string source, string destination)
    {
        RefuseIfReadOnly(destination);
        real.Copy(source, destination);
    }

    public void Delete(string path)
    {
        RefuseIfReadOnly(path);
        real.Delete(path);
    }

    private void RefuseIfReadOnly(string path)
    {
        if (ReadOnly) throw new IOException($"Read-only file system : '{path}'");
    }
}
