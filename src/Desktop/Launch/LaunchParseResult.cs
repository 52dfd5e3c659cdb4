namespace TriFront.Desktop.Launch;

/// <summary>The options read from the command line and every problem found while reading them.</summary>
public sealed record LaunchParseResult(LaunchOptions Options, IReadOnlyList<string> Errors)
{
    /// <summary>True when the program may start with these options.</summary>
    public bool IsValid => Errors.Count == 0;
}
