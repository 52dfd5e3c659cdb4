using System.Diagnostics;

namespace TriFront.Desktop.Tests.Hosting;

/// <summary>
/// Makes a folder refuse new files for real: without write permission for a normal user, and immutable
/// (chattr +i) for root, whom permissions do not stop. Disposing makes it writable again.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly bool immutable;

    private ReadOnlyFolder(string path, bool immutable)
    {
        this.path = path;
        this.immutable = immutable;
    }

    /// <summary>Why no folder can be made read-only on this machine; null when one can.</summary>
    public static string? WhyNot { get; } = Probe();

    /// <summary>Takes away the right to create files in the folder.</summary>
    public static ReadOnlyFolder Make(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only folders are made with chmod and chattr");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!AcceptsFiles(path)) return new ReadOnlyFolder(path, immutable: false);
        File.SetUnixFileMode(path, Writable);
        Chattr("+i", path);
        var folder = new ReadOnlyFolder(path, immutable: true);
        if (!AcceptsFiles(path)) return folder;
        folder.Dispose();
        throw new InvalidOperationException($"'{path}' still takes new files after chmod and chattr +i.");
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, Writable);
    }

    private static bool AcceptsFiles(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException) { return false; }
        catch (IOException) { return false; }
    }

    private static void Chattr(string change, string folder)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr") { ArgumentList = { change, folder }, RedirectStandardError = true })!;
        chattr.WaitForExit();
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "read-only folders are made with chmod and chattr, on Linux only";
        var folder = Directory.CreateTempSubdirectory("trifront-readonly-").FullName;
        try
        {
            using (Make(folder)) { }
            return null;
        }
        catch (Exception e) { return $"no folder can be made read-only here: {e.Message}"; }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
