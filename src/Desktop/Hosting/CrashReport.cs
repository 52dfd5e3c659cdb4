using System.Globalization;
using System.Runtime.InteropServices;
using TriFront.Engine.Hosting;

namespace TriFront.Desktop.Hosting;

/// <summary>The file an unexpected error leaves behind: what ran where, the last lines of the log and the stack.</summary>
public static class CrashReport
{
    /// <summary>The report's text.</summary>
    public static string Text(Exception error, IEnumerable<string> lastLogLines, string? renderer) => string.Join('\n',
    [
        $"TriFront {GameVersion.Text} stopped on an unexpected error.",
        string.Create(CultureInfo.InvariantCulture, $"Time: {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}"),
        $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}",
        $"Renderer: {renderer ?? "no window was open"}",
        "",
        "Last log lines:",
        .. lastLogLines,
        "",
        "Error:",
        error.ToString(),
        "",
    ]);

    /// <summary>Writes the text as "crash-&lt;time&gt;.txt" in the folder, else in the system's temporary folder; the full path written, or null.</summary>
    public static string? Write(string folder, string text)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}.txt");
        foreach (var place in new[] { folder, Path.GetTempPath() })
        {
            try
            {
                var path = Path.Combine(place, name);
                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return null;
    }
}
