namespace TriFront.Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: lines go to every attached sink (the console by default).</summary>
public static class Log
{
    // Sinks and the console's settings belong to the thread that set them: a world running beside
    // others logs only to its own, and lines are written before any world exists (loading settings).
    // The array is replaced, never changed, so a line walks it without a copy even when a sink detaches itself.
    [ThreadStatic] private static Action<LogLevel, string>[]? sinks;
    [ThreadStatic] private static LogConsole? console;

    private static Action<LogLevel, string>[] Sinks => sinks ??= [WriteToConsole];
    private static LogConsole Console => console ??= new();

    /// <summary>Attaches a sink that receives every later line written on this thread.</summary>
    public static void AddSink(Action<LogLevel, string> sink) => sinks = [.. Sinks, sink];

    /// <summary>Detaches a sink added before.</summary>
    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        var at = Array.IndexOf(Sinks, sink);
        if (at >= 0) sinks = [.. Sinks[..at], .. Sinks[(at + 1)..]];
    }

    /// <summary>Turns this thread's console sink on or off.</summary>
    public static bool ConsoleEnabled
    {
        get => Console.Enabled;
        set => Console.Enabled = value;
    }

    /// <summary>The least severe line this thread's console shows; other sinks still get every line.</summary>
    public static LogLevel ConsoleLevel
    {
        get => Console.Level;
        set => Console.Level = value;
    }

    /// <summary>Where this thread's console lines go; null is the process's standard error.</summary>
    public static TextWriter? ConsoleWriter
    {
        get => Console.Writer;
        set => Console.Writer = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the level to this thread's sinks.</summary>
    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Sinks) sink(level, message);
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        var target = Console;
        if (!target.Enabled || level < target.Level) return;
        var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        try
        {
            (target.Writer ?? System.Console.Error).WriteLine(prefix + message);
        }
        catch (IOException)
        {
            // The terminal is gone (it was closed); the other sinks still get the line.
        }
    }
}
