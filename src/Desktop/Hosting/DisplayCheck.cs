namespace TriFront.Desktop.Hosting;

/// <summary>Tells, before the window library is called, whether a window can open at all: a failing window start may crash natively.</summary>
public static class DisplayCheck
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>What the player reads when there is no screen to draw on.</summary>
    public const string NoDisplayMessage =
        "no display to open the window on. Without a monitor, run the game under a virtual screen: " +
        "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop (apt-get install -y xvfb), or add --headless.";

    /// <summary>The reason no window can open, or null when it can (or the system gives no way to tell before trying).</summary>
    public static string? Problem(Func<string, string?> variable)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var hasDisplay = !string.IsNullOrEmpty(variable("DISPLAY")) || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
        return hasDisplay ? null : "DISPLAY and WAYLAND_DISPLAY are not set: " + NoDisplayMessage;
    }
}
