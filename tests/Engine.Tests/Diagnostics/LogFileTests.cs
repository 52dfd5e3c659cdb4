/*
 * Tests the log file kept for each run and the short tail of lines kept for a crash report, using
 * real files in a temporary folder. LogFile and LogTail pick up what goes through Log while they
 * are open, so each test opens them before it logs. The log file is disposed before its text is
 * read back.
 */
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Tests.Persistence;

namespace TriFront.Engine.Tests.Diagnostics;

/// <summary>
/// xUnit runs the classes of one collection one after another, not side by side.
/// </summary>
[Collection(AllocationCounting.Name)]
public class LogFileTests
{
    [Fact]
    public void The_log_of_each_run_is_kept_for_the_next_two_runs()
    {
        using var folder = new TempFolder();
        // Each Open moves the older logs along by one: after run 4, log.txt holds run 4, log.1.txt
        // run 3 and log.2.txt run 2, and run 1 is gone.
        for (var run = 1; run <= 4; run++)
        {
            using var log = LogFile.Open(folder.Path)!;
            Log.Info($"run {run}");
        }

        Assert.Equal(new[] { "log.1.txt", "log.2.txt", "log.txt" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal(new[] { "run 4", "run 3", "run 2" },
            new[] { "log.txt", "log.1.txt", "log.2.txt" }.Select(name => File.ReadAllText(folder.File(name)).Trim()[^5..]));
    }

    [Fact]
    public void A_run_that_logs_without_end_stops_its_log_at_the_cap_and_says_so()
    {
        using var folder = new TempFolder();
        using (LogFile.Open(folder.Path, maxChars: 1000))
            for (var i = 0; i < 40; i++) Log.Info($"line {i} of a run that logs a lot");

        var text = File.ReadAllText(folder.File(LogFile.FileName));
        // Forty lines of at least 31 characters exceed 1200, so the cap must cut in. The range
        // leaves room for the closing sentence and for a line that no longer fitted.
        Assert.InRange(text.Length, 900, 1100);
        Assert.EndsWith("The log stops here: it reached 1000 characters.", text.TrimEnd());
    }

    [Fact]
    public void A_crash_report_gets_only_the_last_lines_and_the_log_file_every_line()
    {
        using var folder = new TempFolder();
        using var tail = new LogTail(capacity: 3);
        using (LogFile.Open(folder.Path))
            for (var line = 1; line <= 5; line++) Log.Info($"line {line}");

        Assert.Equal(new[] { "line 3", "line 4", "line 5" }, tail.Lines.Select(l => l[^6..]));
        Assert.Equal(5, File.ReadAllLines(folder.File(LogFile.FileName)).Length);
    }

    [Fact]
    public void A_line_logged_every_frame_makes_no_garbage_in_the_log_file_or_the_crash_tail()
    {
        using var folder = new TempFolder();
        using var tail = new LogTail(capacity: 3);
        var consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            using var log = LogFile.Open(folder.Path)!;
            // One line goes out before the measuring starts, so that first-use costs such as JIT
            // compilation stay out of the count. It also makes the total below 101 lines.
            Log.Info("Working");
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++) Log.Info("Working");
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(allocated == 0, $"100 log lines allocated {allocated} B");
        }
        finally { Log.ConsoleEnabled = consoleWas; }
        Assert.Equal(101, File.ReadAllLines(folder.File(LogFile.FileName)).Count(line => line.EndsWith(" info: Working")));
        Assert.All(tail.Lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d info: Working$", line));
    }
}
