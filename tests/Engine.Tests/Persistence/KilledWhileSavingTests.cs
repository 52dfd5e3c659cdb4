using System.Diagnostics;
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

/// <summary>A process killed at any instant of a save leaves the last or the one-before value on disk, never a broken or missing file.</summary>
public class KilledWhileSavingTests
{
    private const int Rounds = 60;

    /// <summary>Children killed side by side, each on a folder of its own with a seed of its own.</summary>
    private static readonly int[] Seeds = [1, 2, 3, 4];

    private static string SaveLoop => Path.Combine(AppContext.BaseDirectory, "TriFront.SaveLoop.dll");

    [Fact]
    public void Every_reopen_after_a_kill_holds_the_last_saved_value_or_the_one_in_flight() =>
        Parallel.ForEach(Seeds, KillAndReopenRepeatedly);

    private static void KillAndReopenRepeatedly(int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var confirmed = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var lastSaved = KillWhileSaving(folder.Path, random, confirmed);
            var reopened = SettingsStore.Open(folder.Path).GetInt(TriFront.SaveLoop.Program.CounterKey);
            Assert.True(reopened == lastSaved || reopened == lastSaved + 1,
                $"seed {seed}, round {round}: the child had saved {lastSaved} when it was killed, but the reopened store holds {reopened}");
            confirmed = reopened;
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
        Assert.True(confirmed > Rounds, $"the children saved only up to {confirmed} in {Rounds} rounds, so few kills can have hit a save");
    }

    /// <summary>Starts the saving child, kills it at a random instant and returns the last value it reported saved (or the one it loaded).</summary>
    private static int KillWhileSaving(string folder, Random random, int expectedStart)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { SaveLoop, folder }, RedirectStandardOutput = true, RedirectStandardError = true };
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        var loaded = new ManualResetEventSlim();
        var firstSaved = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            (e.Data.StartsWith("loaded", StringComparison.Ordinal) ? loaded : firstSaved).Set();
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(30)), "the saving child never started");
        // The first save is slow (the serializer warms up): one kill in four lands anywhere in it, the rest
        // at a random instant of the fast saves after it.
        if (random.Next(4) == 0) Thread.Sleep(random.Next(0, 150));
        else
        {
            Assert.True(firstSaved.Wait(TimeSpan.FromSeconds(30)), "the saving child never saved");
            Thread.Sleep(random.Next(0, 20));
        }
        child.Kill();
        child.WaitForExit();
        lock (lines)
        {
            Assert.Equal($"loaded {expectedStart}", lines[0]);
            var saved = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l[6..])).ToList();
            return saved.Count == 0 ? expectedStart : saved[^1];
        }
    }
}
