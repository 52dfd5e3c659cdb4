/*
 * Starts the program as a child through RunningProgram, waits for a line of its output where the
 * moment matters, and then ends it by signal, by a provoked error or by a refused start. After the
 * exit the test opens the data folder itself and checks the settings, the log or the crash report.
 * Each case has its own temporary folder, so each run on it begins as a first start. Most tests
 * return at once outside Linux, where they count as passed.
 */
using System.Runtime.InteropServices;
using TriFront.Desktop.Hosting;
using TriFront.Engine.Hosting;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Hosting;

/// <summary>The real program in a child process on a fresh data folder: whatever ends it, what the player had is on disk.</summary>
public sealed class EveryWayOutTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-way-out-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    // A mission opened from the command line seeds a first run; nothing flushes those values until the program ends.
    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    public void A_signal_ends_the_run_normally_and_the_first_run_progress_is_on_disk(PosixSignal signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        // So many frames cannot pass during the test, which leaves the signal as the only normal
        // end. --verbose makes the program print the line awaited next.
        using var program = RunningProgram.Start(["--headless", "--mission", "3:1", "--frames", "100000000", "--verbose", "--data-dir", dataDir]);
        // A signal sent earlier could arrive before the first-run values were set, and the test
        // would then check nothing.
        program.WaitForLine("Loading scene '3_scifi3'");

        program.Signal(signal);

        Assert.True(program.WaitForExit() == 0, $"after {signal} the program should end normally:\n{program.Errors}");
        // Opened only after the process has ended, so the values come from disk and from no live
        // store.
        var saved = SettingsStore.Open(dataDir);
        Assert.True(saved.GetInt("v1.0") == 1, $"the first-run progress was lost to {signal}: {string.Join(", ", Directory.GetFiles(dataDir))}");
        Assert.Equal(1, saved.GetInt("ForestEnvProgress"));
        Assert.Equal(3, saved.GetInt("GrenadeCounter"));
        Assert.Contains($"Stopped by {signal}; progress saved.", File.ReadAllText(Path.Combine(dataDir, "log.txt")));
    }

    [Theory]
    [InlineData("1:1", "PoolEnvProgress")]
    [InlineData("2:1", "TurrenEnvProgress")]
    [InlineData("3:1", "ForestEnvProgress")]
    public void A_won_mission_stopped_by_SIGTERM_keeps_its_reward_and_the_next_mission(string mission, string progressKey)
    {
        if (!OperatingSystem.IsLinux()) return;
        // --keep-running holds the program open after the win, so that the signal, and not the end
        // of the autoplay, stops it.
        using var program = RunningProgram.Start(["--headless", "--mission", mission, "--autoplay", "--keep-running", "--frames", "100000", "--data-dir", dataDir]);
        program.WaitForLine($"autoplay {mission} won in");

        program.Signal(PosixSignal.SIGTERM);

        Assert.True(program.WaitForExit() == 0, $"a won run stopped by SIGTERM should end normally:\n{program.Errors}");
        var saved = SettingsStore.Open(dataDir);
        Assert.True(saved.GetInt("currentCash") > 0, "the mission's reward was lost");
        // Each case plays the first mission of its environment, whose progress starts at 1;
        // winning it moves the value to 2.
        Assert.Equal(2, saved.GetInt(progressKey));
    }

    [Fact]
    public void An_unexpected_error_saves_first_then_leaves_a_crash_report_the_console_names()
    {
        using var program = RunningProgram.Start(["--headless", "--mission", "3:1", "--frames", "100000", "--data-dir", dataDir],
            new Dictionary<string, string?> { [FaultDrill.Variable] = "30" });

        Assert.Equal(DesktopHost.FailureExitCode, program.WaitForExit());
        // The first-run value proves that the save took place although the run ended in an error.
        Assert.Equal(1, SettingsStore.Open(dataDir).GetInt("v1.0"));
        Assert.Contains("Your progress was saved.", program.Errors);
        // Exactly one report may exist, and the console must give its full path.
        var report = Assert.Single(Directory.GetFiles(dataDir, "crash-*.txt"));
        Assert.Contains($"The crash report is {report}", program.Errors);
        var text = File.ReadAllText(report);
        Assert.Contains($"TriFront {GameVersion.Text} stopped", text);
        Assert.Contains($"OS: {RuntimeInformation.OSDescription}", text);
        Assert.Contains("Renderer: no window was open", text);
        Assert.Contains("Loading scene '3_scifi3'.", text);
        Assert.Contains("asked for an error after frame 30", text);
        // A stack frame by name shows that the report holds the trace as well as the message.
        Assert.Contains("at TriFront.Desktop.Hosting.FaultDrill.AfterFrame", text);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var first = RunningProgram.Start(["--headless", "--frames", "100000000", "--verbose", "--data-dir", dataDir]);
        // Once the first copy loads a scene it already holds the folder. Without this wait the
        // second could get there first and be the one that is let in.
        first.WaitForLine("Loading scene");

        using var second = RunningProgram.Start(["--headless", "--frames", "1", "--data-dir", dataDir]);
        Assert.Equal(2, second.WaitForExit());
        Assert.Contains($"the data folder '{dataDir}' is in use by another copy of the game", second.Errors);

        first.Signal(PosixSignal.SIGTERM);
        Assert.Equal(0, first.WaitForExit());
        // A third start on the same folder shows that the hold ends with the process that had it.
        using var third = RunningProgram.Start(["--headless", "--frames", "1", "--data-dir", dataDir]);
        Assert.True(third.WaitForExit() == 0, $"the folder stayed locked after the first copy ended:\n{third.Errors}");
    }

    // A display that does not answer used to crash inside the window library (SIGSEGV, exit code 139).
    [Theory]
    [InlineData(null, null, "DISPLAY and WAYLAND_DISPLAY are not set")]
    [InlineData(null, "wayland-0", "the window needs an X display")]
    [InlineData(":987", null, "the display ':987' (DISPLAY) cannot be opened")]
    public void Without_a_display_the_program_says_to_use_xvfb_run_and_exits_with_1(string? display, string? wayland, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        // Null means the variable is absent for the child, whatever the test run itself has. The
        // display ':987' is set but has no server behind it, so it takes a different path from an
        // unset one.
        using var program = RunningProgram.Start(["--data-dir", dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.True(program.WaitForExit() == 1, $"a start without a usable display should exit with 1:\n{program.Errors}");
        Assert.Contains(reason, program.Errors);
        Assert.Contains("xvfb-run -a", program.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/nonexistent/home")]
    public void Without_a_usable_home_the_program_exits_with_2_and_writes_nothing_where_it_was_started(string? home)
    {
        if (!OperatingSystem.IsLinux()) return;
        // No --data-dir is given, so the program has to find a folder from the environment. It is
        // started inside the empty dataDir, where a file written to the current folder by mistake
        // would show up.
        using var program = RunningProgram.Start(["--headless", "--frames", "1"],
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null }, workingDirectory: dataDir);

        Assert.Equal(2, program.WaitForExit());
        Assert.Contains("there is no folder to keep progress in", program.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(dataDir));
    }
}
