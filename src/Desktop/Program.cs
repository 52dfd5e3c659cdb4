using TriFront.Desktop.Drawing;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;

namespace TriFront.Desktop;

/// <summary>Entry point: reads the command line and hands over to the host.</summary>
public static class Program
{
    /// <summary>Runs the game; 0 on a normal end, 2 for a command line that cannot be used.</summary>
    public static int Main(string[] args) => Run(args, HostConsole.Standard);

    /// <summary>Runs the game printing to the given console; 0 on a normal end, 2 for a command line that cannot be used.</summary>
    public static int Run(IReadOnlyList<string> args, HostConsole console)
    {
        var parsed = LaunchOptions.Parse(args);
        if (!parsed.IsValid)
        {
            foreach (var error in parsed.Errors) console.Error.WriteLine($"TriFront: {error}");
            console.Error.WriteLine("Run with --help to see the flags.");
            return LaunchOptions.BadUsageExitCode;
        }
        if (parsed.Options.ShowHelp)
        {
            console.Out.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (parsed.Options.IconPath is { } icon) return WriteIcon(icon, console);
        return DesktopHost.Run(parsed.Options, console);
    }

    private static int WriteIcon(string path, HostConsole console)
    {
        if (WindowIcon.Export(path, IconPixels)) return 0;
        console.Error.WriteLine($"TriFront: cannot write the icon to {path}.");
        return 1;
    }

    /// <summary>A size desktop launchers scale down from cleanly.</summary>
    private const int IconPixels = 256;
}
