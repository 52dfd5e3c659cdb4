namespace TriFront.Game.Combat;

/// <summary>A weapon file that does not follow the format: names the file, line, column and what was expected.</summary>
public sealed class WeaponFormatException(string file, int line, int column, string problem)
    : Exception($"{file}:{line}:{column}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public int Column { get; } = column;
    public string Problem { get; } = problem;
}
