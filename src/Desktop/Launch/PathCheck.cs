namespace TriFront.Desktop.Launch;

/// <summary>Checks a folder named on the command line before anything is written under it.</summary>
public static class PathCheck
{
    /// <summary>The nearest part of the folder's path (itself included) that is an existing file, or null when none is.</summary>
    public static string? FileInTheWay(string folder)
    {
        for (var part = Path.GetFullPath(folder); !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part)) return part;
            if (Directory.Exists(part)) return null;
        }
        return null;
    }
}
