using System.Globalization;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// An unexpected error on demand, so a test (or a person) can see that a crash still saves the progress and
/// leaves a crash report: with TRIFRONT_FAULT_AT_FRAME=N in the environment, the run fails after frame N.
/// </summary>
public sealed class FaultDrill
{
    /// <summary>The environment variable that arms the drill with a frame number.</summary>
    public const string Variable = "TRIFRONT_FAULT_AT_FRAME";

    private readonly int? frame;

    private FaultDrill(int? frame) => this.frame = frame;

    /// <summary>The drill the environment asks for; unarmed without the variable or with a value that is not a number.</summary>
    public static FaultDrill FromEnvironment() =>
        new(int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null);

    /// <summary>Throws when the armed frame has just been run.</summary>
    public void AfterFrame(int framesRun)
    {
        if (framesRun == frame) throw new InvalidOperationException($"Failure drill: {Variable} asked for an error after frame {frame}.");
    }
}
