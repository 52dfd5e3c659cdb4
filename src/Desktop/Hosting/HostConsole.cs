namespace TriFront.Desktop.Hosting;

/// <summary>Where the program prints: the process's console, or writers of one run that a test reads.</summary>
public sealed record HostConsole(TextWriter Out, TextWriter Error)
{
    /// <summary>The process's standard output and error, each opened at its first line.</summary>
    public static HostConsole Standard => new(new ConsoleOnFirstWrite(() => Console.Out), new ConsoleOnFirstWrite(() => Console.Error));
}
