using System.Diagnostics;

namespace TriFront.Desktop.Tests.Hosting;

/// <summary>Runs the built desktop program in its own process, under a virtual screen when one is needed.</summary>
public static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The xvfb-run program on the PATH, or null.</summary>
    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>True when a window can be opened: a display exists or xvfb-run can make one.</summary>
    public static bool CanOpenWindow => XvfbRun != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the program with the arguments; a windowed run goes under xvfb-run when it exists.</summary>
    public static (int ExitCode, string Output, string Errors) Run(bool needsWindow, params string[] args)
    {
        // The screen's key file lives in a folder of ours: left to make its own, xvfb-run now and then
        // failed to clean that folder up and replaced the game's exit code with its own 5.
        var authority = Directory.CreateTempSubdirectory("trifront-xauth-");
        try { return Run(needsWindow, Path.Combine(authority.FullName, "Xauthority"), args); }
        finally { authority.Delete(recursive: true); }
    }

    private static (int ExitCode, string Output, string Errors) Run(bool needsWindow, string authorityFile, string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "TriFront.Desktop.dll");
        var start = needsWindow && XvfbRun is { } xvfb
            ? new ProcessStartInfo(xvfb) { ArgumentList = { "-a", "-f", authorityFile, "-s", "-screen 0 1280x720x24", "dotnet", program } }
            : new ProcessStartInfo("dotnet") { ArgumentList = { program } };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop program did not end within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
