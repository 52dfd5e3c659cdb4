using System.Globalization;

namespace TriFront.Engine.Diagnostics;

/// <summary>
/// How the log file and the crash report show a line: the local time, the severity, the message. The
/// stamp is written into the caller's characters, so a line logged every frame makes no garbage.
/// </summary>
internal static class LogLine
{
    /// <summary>Characters the stamp before the message takes at most ("HH:mm:ss.fff warning: ").</summary>
    public const int MaxStampLength = 24;

    /// <summary>Writes the stamp ("12:34:56.789 info: ") into the span and returns how many characters it took.</summary>
    public static int WriteStamp(Span<char> into, DateTime time, LogLevel level)
    {
        time.TryFormat(into, out var length, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
        into[length++] = ' ';
        var name = NameOf(level);
        name.CopyTo(into[length..]);
        length += name.Length;
        into[length++] = ':';
        into[length++] = ' ';
        return length;
    }

    /// <summary>The whole line as one string, for a report read once.</summary>
    public static string Format(DateTime time, LogLevel level, string message)
    {
        Span<char> stamp = stackalloc char[MaxStampLength];
        var length = WriteStamp(stamp, time, level);
        return string.Concat(stamp[..length], message);
    }

    private static string NameOf(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
