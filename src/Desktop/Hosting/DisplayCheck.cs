using System.Runtime.InteropServices;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Tells, before the window library is called, whether a window can open at all: on Linux a window start
/// without a display crashes natively instead of failing. The window library draws through X11 there, so
/// a Wayland desktop serves it through XWayland's DISPLAY.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>What the player reads when there is no screen to draw on.</summary>
    public const string NoDisplayMessage =
        "Without a monitor, run the game under a virtual screen: " +
        "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop (apt-get install -y xvfb), or add --headless.";

    /// <summary>The reason no window can open, or null when it can (or the system gives no way to tell before trying).</summary>
    public static string? Problem(Func<string, string?> variable) => Problem(variable, CanOpenX11Display);

    /// <summary>The same, asking <paramref name="canOpen"/> whether the X display named by DISPLAY answers (null when that cannot be asked).</summary>
    public static string? Problem(Func<string, string?> variable, Func<string, bool?> canOpen)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = variable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"))
                ? "no display to open the window on: DISPLAY and WAYLAND_DISPLAY are not set. " + NoDisplayMessage
                : "the window needs an X display, and DISPLAY is not set (a Wayland desktop offers one through XWayland). " + NoDisplayMessage;
        return canOpen(display) == false ? $"the display '{display}' (DISPLAY) cannot be opened. " + NoDisplayMessage : null;
    }

    // Asks Xlib, which the window library loads anyway; null when Xlib is not there to ask.
    private static bool? CanOpenX11Display(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var close))
                return null;
            var name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                var connection = ((delegate* unmanaged<nint, nint>)open)(name);
                if (connection == 0) return false;
                ((delegate* unmanaged<nint, int>)close)(connection);
                return true;
            }
            finally { Marshal.FreeCoTaskMem(name); }
        }
        finally { NativeLibrary.Free(xlib); }
    }
}
