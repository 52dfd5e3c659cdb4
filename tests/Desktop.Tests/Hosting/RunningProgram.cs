using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TriFront.Desktop.Tests.Hosting;

/// <summary>The built desktop program running in a child process, its output read line by line as it comes, to be stopped by a signal.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly StringWriter output = new(), errors = new();

    private RunningProgram(Process process) => this.process = process;

    /// <summary>Starts `dotnet TriFront.Desktop.dll` with the arguments; the environment changes set (or, with null, remove) variables.</summary>
    public static RunningProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "TriFront.Desktop.dll") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        var program = new RunningProgram(Process.Start(start)!);
        program.process.OutputDataReceived += (_, e) => program.Take(e.Data, program.output);
        program.process.ErrorDataReceived += (_, e) => program.Take(e.Data, program.errors);
        program.process.BeginOutputReadLine();
        program.process.BeginErrorReadLine();
        return program;
    }

    /// <summary>Everything printed on standard output so far.</summary>
    public string Output { get { lock (lines) return output.ToString(); } }

    /// <summary>Everything printed on standard error so far.</summary>
    public string Errors { get { lock (lines) return errors.ToString(); } }

    /// <summary>Waits until a line of either stream contains the text; fails with what was printed when it never comes.</summary>
    public void WaitForLine(string text)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Timeout)
        {
            lock (lines)
                if (lines.Any(line => line.Contains(text, StringComparison.Ordinal))) return;
            if (process.HasExited) break;
            Thread.Sleep(20);
        }
        throw new Xunit.Sdk.XunitException($"the program never printed '{text}' (exited: {process.HasExited}):\n{Output}\n{Errors}");
    }

    /// <summary>Sends a POSIX signal, as the system does when the player presses Ctrl+C, closes the terminal or logs out.</summary>
    public void Signal(PosixSignal signal)
    {
        var number = signal switch { PosixSignal.SIGHUP => 1, PosixSignal.SIGINT => 2, PosixSignal.SIGTERM => 15, _ => throw new ArgumentOutOfRangeException(nameof(signal)) };
        Assert.True(Kill(process.Id, number) == 0, $"{signal} could not be sent to process {process.Id}");
    }

    /// <summary>Waits for the end and returns the exit code; fails when it does not end in time.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Timeout))
            throw new Xunit.Sdk.XunitException($"the program did not end within {Timeout.TotalSeconds} s:\n{Output}\n{Errors}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private void Take(string? line, StringWriter stream)
    {
        if (line == null) return;
        lock (lines)
        {
            lines.Add(line);
            stream.WriteLine(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
