using TriFront.Desktop.Drawing;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;

namespace TriFront.Desktop;

/// <summary>Entry point: reads the command line and hands over to the host.</summary>
public static class Program
{
    /// <summary>Runs the game; 0 on a normal end, 2 for a command line that cannot be used.</summary>
    public static int Main(string[] args)
    {
        var parsed = LaunchOptions.Parse(args);
        if (!parsed.IsValid)
        {
            foreach (var error in parsed.Errors) Console.Error.WriteLine($"TriFront: {error}");
            Console.Error.WriteLine("Run with --help to see the flags.");
            return LaunchOptions.BadUsageExitCode;
        }
        if (parsed.Options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (parsed.Options.IconPath is { } icon) return WriteIcon(icon);
        return DesktopHost.Run(parsed.Options);
    }

    private static int WriteIcon(string path)
    {
        if (WindowIcon.Export(path, IconPixels)) return 0;
        Console.Error.WriteLine($"TriFront: cannot write the icon to {path}.");
        return 1;
    }

    /// <summary>A size desktop launchers scale down from cleanly.</summary>
    private const int IconPixels = 256;
}
