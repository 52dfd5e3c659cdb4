using System.Runtime.InteropServices;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Opens the window under the plain "C" character locale on Linux. The window library sets the C library's
/// character locale from the environment as it starts, and under a UTF-8 one the X input method it opens
/// reads the whole compose table: 20–40 ms of the window's opening on a software renderer. The game reads
/// keys, never typed text, so it has no use for that table. Only the C library's environment is touched,
/// and only while the window opens; programs the game starts get the player's own.
/// </summary>
public readonly partial struct PlainLocaleWhileOpening : IDisposable
{
    private const string Variable = "LC_ALL";
    private readonly bool active;
    private readonly string? previous;

    private PlainLocaleWhileOpening(string? previous)
    {
        active = true;
        this.previous = previous;
    }

    /// <summary>Puts the plain locale in force for the opening; disposing puts the environment back. Does nothing off Linux.</summary>
    public static PlainLocaleWhileOpening Begin()
    {
        if (!OperatingSystem.IsLinux()) return default;
        var previous = Marshal.PtrToStringUTF8(getenv(Variable));
        return setenv(Variable, "C", 1) == 0 ? new PlainLocaleWhileOpening(previous) : default;
    }

    public void Dispose()
    {
        if (!active) return;
        if (previous != null) setenv(Variable, previous, 1);
        else unsetenv(Variable);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint getenv(string name);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
