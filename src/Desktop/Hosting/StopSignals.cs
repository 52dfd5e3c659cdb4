using System.Runtime.InteropServices;
using TriFront.Engine;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (a closed terminal) into a quit request, so the main loop ends its
/// frame and saves on its own thread; a second signal ends the process the default way, for a loop that hangs.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private readonly World world;
    private int received;

    private StopSignals(World world) => this.world = world;

    /// <summary>The first signal that asked the world to quit; null while none came.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>Starts handling the signals for the world; a signal the system does not know is skipped.</summary>
    public static StopSignals Register(World world)
    {
        var signals = new StopSignals(world);
        foreach (var signal in Handled)
        {
            try { signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    // Runs on a thread of its own: it only raises flags; the store is saved by the main loop.
    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Received = context.Signal;
        world.RequestQuit();
    }
}
