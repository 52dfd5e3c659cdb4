/*
 * Runs the soak, play with random input for a given time, headless through DesktopHost.Run and
 * judges it by its exit code and printed figures. The tests share one helper that builds the
 * command line, captures the output and can hand the World to the test before play, which is how a
 * fault is planted. Runs in one test share the data folder, so a replay has to start from an
 * emptied one.
 */
using System.Text.RegularExpressions;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Desktop.Soak;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Soak;

public sealed partial class SoakRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-soak-test-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The groups are, in order, seconds, inputs, scene loads, exceptions and stuck counts; the
    /// tests read them by number.
    /// </summary>
    [GeneratedRegex(@"soak (\d+) s: (\d+) inputs, (\d+) scene loads, (\d+) exceptions, (\d+) stuck")]
    private static partial Regex FiguresLine();

    /// <summary>
    /// Output and errors go to one writer, so a failure message shows both in the order they were
    /// printed. The options come from a real command line, which puts the flags through the parser
    /// as well.
    /// </summary>
    private (int ExitCode, string Output) Soak(int seconds, int seed, Action<World>? onWorld = null)
    {
        var output = new StringWriter();
        var options = LaunchOptions.Parse(["--headless", "--soak", $"{seconds}", "--seed", $"{seed}", "--data-dir", dataDir]).Options;
        var exitCode = DesktopHost.Run(options, new HostConsole(output, output), onWorld);
        return (exitCode, output.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_headless_soak_moves_between_scenes_with_random_input_and_ends_clean(int seed)
    {
        var (exitCode, output) = Soak(25, seed);

        Assert.True(exitCode == 0, $"the soak with seed {seed} failed:\n{output}");
        var figures = FiguresLine().Match(output);
        Assert.True(figures.Success, $"no figures line:\n{output}");
        Assert.Equal("25", figures.Groups[1].Value);
        // A lower bound only, since the number of inputs depends on the seed; 50 in 25 s is two a
        // second.
        Assert.True(int.Parse(figures.Groups[2].Value) > 50, $"too few inputs for 25 s of play:\n{output}");
        Assert.True(int.Parse(figures.Groups[3].Value) >= 1, $"the soak never left the start scene:\n{output}");
        Assert.True(File.Exists(Path.Combine(dataDir, SettingsStore.ProgressFileName)), "the soak saved no progress in its data folder");
    }

    [Fact]
    public void The_same_seed_replays_the_same_headless_run()
    {
        // Long enough to load scenes in the background, whose steps must not follow the machine's speed.
        var first = FiguresLine().Match(Soak(60, 1).Output).Value;
        // The first run leaves its progress in the folder, and a second run that loaded it would
        // not start from the same state. The folder is made again because Dispose deletes it at
        // the end.
        Directory.Delete(dataDir, recursive: true);
        Directory.CreateDirectory(dataDir);
        var second = FiguresLine().Match(Soak(60, 1).Output).Value;

        // A failed match has an empty Value, and two empty texts would compare equal, so the first
        // result is checked on its own.
        Assert.False(string.IsNullOrEmpty(first), "the first run printed no figures");
        Assert.Equal(first, second);
    }

    [Fact]
    public void An_error_during_the_soak_fails_it_and_prints_the_seed_and_the_inputs_before_it()
    {
        var (exitCode, output) = Soak(30, 5, world =>
        {
            var faulty = new GameObject("Faulty");
            // The soak changes scenes, and an object that went away with its scene might never
            // reach the frame in which it throws.
            GameObject.KeepAcrossLoads(faulty);
            faulty.AddComponent<FailsAfterAWhile>();
        });

        Assert.True(exitCode == 1, $"a soak with an error exited with {exitCode}:\n{output}");
        Assert.Matches(@"soak \d+ s: \d+ inputs, \d+ scene loads, 1 exceptions, 0 stuck", output);
        Assert.Matches(@"soak failed: an error was logged at step \d+ with seed 5; replay with --soak \d+ --seed 5 --headless", output);
        Assert.Contains("FailsAfterAWhile", output);
        Assert.Matches(@"step \d+ \(frame \d+\): ", output);
    }

    [Fact]
    public void Without_a_data_folder_the_soak_plays_in_a_fresh_one_of_its_own()
    {
        var options = SoakRun.WithOwnDataFolder(LaunchOptions.Parse(["--soak", "5"]).Options);
        try
        {
            Assert.NotEqual(UserDataFolder.Find(out _), options.DataDir);
            // Listing the entries throws when the folder is missing, so this shows that it exists
            // as well as that it is empty.
            Assert.Empty(Directory.EnumerateFileSystemEntries(options.DataDir!));
        }
        finally { Directory.Delete(options.DataDir!); }
        // Without --soak the options keep a null data folder, so an ordinary start is not moved to
        // a temporary one.
        Assert.Null(SoakRun.WithOwnDataFolder(LaunchOptions.Parse([]).Options).DataDir);
    }

    /// <summary>Throws once, some seconds into the run.</summary>
    private sealed class FailsAfterAWhile : Component
    {
        private int frames;

        protected override void Update()
        {
            // The test for equality holds in one frame, the 300th update, so the run logs the
            // single exception that the figures line is matched against.
            if (++frames == 300) throw new InvalidOperationException("a fault planted by the test");
        }
    }
}
