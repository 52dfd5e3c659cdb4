using System.Diagnostics;
using System.Runtime.InteropServices;
using TriFront.Engine.Diagnostics;
using TriFront.Platform.Ads;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Opens a web or mail address in the system's browser or mail client: xdg-open on Linux, open on macOS,
/// explorer on Windows. The address goes to the tool as one argument and no shell is involved, so nothing
/// in it can become a command or an option; an address that is not http(s) or mailto is refused here too.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    private readonly Func<ProcessStartInfo, bool> start;

    /// <summary>An opener that starts the system's tool; <paramref name="start"/> replaces the start for tests.</summary>
    public SystemAddressOpener(Func<ProcessStartInfo, bool>? start = null) => this.start = start ?? StartDetached;

    public void Open(string address)
    {
        if (StartInfo(address, CurrentPlatform()) is not { } info)
        {
            Log.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return;
        }
        if (!start(info)) Log.Warning($"Could not open '{address}' with {info.FileName}.");
    }

    /// <summary>How the address is handed to the platform's opener; null for an address that must not be opened.</summary>
    public static ProcessStartInfo? StartInfo(string address, OSPlatform platform)
    {
        if (!ChannelAddress.IsSafe(address)) return null;
        var tool = platform == OSPlatform.Windows ? "explorer" : platform == OSPlatform.OSX ? "open" : "xdg-open";
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(address);
        return info;
    }

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    private static bool StartDetached(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"{info.FileName} could not be started: {e.Message}");
            return false;
        }
    }
}
