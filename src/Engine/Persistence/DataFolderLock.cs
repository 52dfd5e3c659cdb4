namespace TriFront.Engine.Persistence;

/// <summary>
/// A lock file held open, shared with nobody, for as long as the game runs on a data folder, so two copies
/// never save over each other. The operating system lets it go when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file inside the data folder.</summary>
    public const string FileName = "TriFront.lock";

    // What a file another process holds fails with: ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on
    // Windows; elsewhere .NET passes on the errno of the refused lock, EWOULDBLOCK (11 on Linux, 35 on the BSDs and macOS).
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);
    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, string? problem)
    {
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>True when another running copy holds the folder.</summary>
    public bool HeldElsewhere { get; private init; }

    /// <summary>True while this process holds the folder.</summary>
    public bool Held => stream != null;

    /// <summary>Why no lock could be made (a folder that cannot be written, where nothing is saved anyway); null when held or held elsewhere.</summary>
    public string? Problem { get; }

    /// <summary>Creates the folder if needed and takes its lock; see <see cref="Held"/>, <see cref="HeldElsewhere"/> and <see cref="Problem"/>.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new DataFolderLock(null, null) { HeldElsewhere = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, $"'{path}' cannot be made ({e.Message})");
        }
    }

    public void Dispose() => stream?.Dispose();

    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult is SharingViolation or LockViolation : e.HResult == WouldBlock;
}
