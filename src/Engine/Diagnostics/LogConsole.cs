namespace TriFront.Engine.Diagnostics;

/// <summary>How one thread's log shows on a console: on or off, the least severe line, and the writer.</summary>
internal sealed class LogConsole
{
    public bool Enabled = true;
    public LogLevel Level = LogLevel.Info;

    /// <summary>Where lines go; null is the process's standard error.</summary>
    public TextWriter? Writer;
}
