using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Hosting;

/// <summary>What one run holds in its data folder: the folder's lock, the log file, and the last log lines for a crash report.</summary>
public sealed class DesktopSession : IDisposable
{
    /// <summary>Log lines a crash report carries.</summary>
    public const int CrashLogLines = 200;

    private readonly DataFolderLock folderLock;
    private readonly LogFile? logFile;
    private readonly LogTail tail = new(CrashLogLines);
    private readonly TextWriter errors;

    private DesktopSession(string folder, DataFolderLock folderLock, TextWriter errors)
    {
        Folder = folder;
        this.folderLock = folderLock;
        this.errors = errors;
        // A second copy never gets here, so it cannot push the running copy's log aside.
        logFile = folderLock.Held ? LogFile.Open(folder) : null;
        if (folderLock.Problem is { } problem) Log.Warning($"The data folder cannot be locked: {problem}.");
    }

    /// <summary>The full path of the data folder.</summary>
    public string Folder { get; }

    /// <summary>The graphics renderer's name once a window is open, for the crash report.</summary>
    public string? Renderer { get; set; }

    /// <summary>Takes the folder for this run; null, with the message printed to <paramref name="errors"/>, when another copy of the game is using it.</summary>
    public static DesktopSession? Start(string folder, TextWriter errors)
    {
        var folderLock = DataFolderLock.Take(folder);
        if (!folderLock.HeldElsewhere) return new DesktopSession(folder, folderLock, errors);
        errors.WriteLine($"TriFront: the data folder '{folder}' is in use by another copy of the game. " +
                                "Close that copy first, or choose another folder with --data-dir DIR.");
        return null;
    }

    /// <summary>Writes a crash report for the error and tells the player on the run's console what happened, whether the progress was saved and where the report is.</summary>
    public void ReportCrash(Exception error, bool progressSaved)
    {
        // The stack goes to the report; the console and the log get one line.
        var what = $"{error.GetType().Name}: {error.Message}";
        Log.Error($"Unexpected error: {what}");
        var report = CrashReport.Write(Folder, CrashReport.Text(error, tail.Lines, Renderer));
        errors.WriteLine($"TriFront: the game stopped on an unexpected error: {what}");
        errors.WriteLine(progressSaved ? "Your progress was saved." : "Your progress could not be saved (see the warnings above).");
        errors.WriteLine(report != null ? $"The crash report is {report}" : "No crash report could be written.");
    }

    public void Dispose()
    {
        tail.Dispose();
        logFile?.Dispose();
        folderLock.Dispose();
    }
}
