using System.Text;

namespace TriFront.Engine.Diagnostics;

/// <summary>A sink that writes every line of this thread's log to "log.txt" in a folder; the two runs before stay as "log.1.txt" and "log.2.txt".</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>Name of the current run's log.</summary>
    public const string FileName = "log.txt";

    /// <summary>Runs whose logs are kept, the current one included.</summary>
    public const int KeptRuns = 3;

    /// <summary>Characters a run writes at most, so a long session of chatty lines cannot fill the disk; the crash report keeps its own tail.</summary>
    public const long DefaultMaxChars = 8_000_000;

    private readonly StreamWriter writer;
    private readonly long maxChars;
    private long written;

    private LogFile(StreamWriter writer, long maxChars)
    {
        this.writer = writer;
        this.maxChars = maxChars;
        Log.AddSink(Write);
    }

    /// <summary>Full path of the log being written.</summary>
    public required string FilePath { get; init; }

    /// <summary>Moves the older logs down one place and starts a new one; null, with a warning, when the folder cannot take it.</summary>
    public static LogFile? Open(string folder, long maxChars = DefaultMaxChars)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            ShiftOlderRuns(folder);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, maxChars) { FilePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No log file: '{path}' cannot be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>One line as the log file and the crash report show it: the local time, the severity, the message.</summary>
    public static string Format(LogLevel level, string message) => LogLine.Format(DateTime.Now, level, message);

    public void Dispose()
    {
        Log.RemoveSink(Write);
        writer.Dispose();
    }

    private static void ShiftOlderRuns(string folder)
    {
        for (var run = KeptRuns - 1; run >= 1; run--)
        {
            var older = Path.Combine(folder, NameOfRun(run - 1));
            if (File.Exists(older)) File.Move(older, Path.Combine(folder, NameOfRun(run)), overwrite: true);
        }
    }

    private static string NameOfRun(int runsAgo) => runsAgo == 0 ? FileName : $"log.{runsAgo}.txt";

    // The stamp and the message go to the writer apart: a line logged every frame must not build a string.
    private void Write(LogLevel level, string message)
    {
        if (written > maxChars) return;
        Span<char> stamp = stackalloc char[LogLine.MaxStampLength];
        var stampLength = LogLine.WriteStamp(stamp, DateTime.Now, level);
        written += stampLength + message.Length + 1;
        try
        {
            if (written > maxChars) writer.WriteLine(Format(LogLevel.Warning, $"The log stops here: it reached {maxChars} characters."));
            else
            {
                writer.Write(stamp[..stampLength]);
                writer.WriteLine(message);
            }
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }
}
