using Raylib_cs;
using TriFront.Desktop.Hosting;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Hosting;

/// <summary>The real program started in a window: the start scene builds while the window opens, and nothing of a start may get lost for it.</summary>
public sealed class WindowedStartTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-windowed-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [WindowTheory]
    [InlineData(null)]
    [InlineData("settings.json")]
    [InlineData(DesktopFiles.Preferences)]
    public void A_windowed_start_reaches_the_menu_with_the_start_scenes_log_lines_kept_even_with_a_damaged_settings_file(string? damaged)
    {
        if (damaged != null) File.WriteAllText(Path.Combine(dataDir, damaged), "{ \"currentCash\": 12");

        // Past the start screen's 3 s wait, so the menu is reached.
        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--frames", "260", "--stats", "--verbose", "--mute", "--data-dir", dataDir);

        Assert.True(exitCode == 0, $"the windowed run failed with exit code {exitCode}:\n{output}\n{errors}");
        Assert.Matches(@"startup: start screen at \d+ ms", output);
        Assert.Matches(@"startup: interactive menu at \d+ ms", output);
        // Written while the window opened, on another thread: they still reach the console and the log file, in the order made.
        var log = File.ReadAllText(Path.Combine(dataDir, LogFile.FileName));
        foreach (var text in new[] { errors, log })
            Assert.True(text.IndexOf("Loading scene 'Start'.", StringComparison.Ordinal) is >= 0 and var loading
                        && text.IndexOf("Switching to scene 'MainMenu'", loading, StringComparison.Ordinal) > loading,
                $"the start scene's lines are missing or out of order:\n{text}");
        Assert.Equal(1, SettingsStore.Open(dataDir).GetInt("PoolEnvProgress"));
    }

    [WindowTheory]
    [InlineData("en")]
    [InlineData("zh")]
    public void The_start_screens_first_frames_show_its_title_in_letters(string language)
    {
        var shot = Path.Combine(dataDir, "start.png");

        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--frames", "1", "--screenshot", shot, "--lang", language, "--mute", "--data-dir", dataDir);

        Assert.True(exitCode == 0, $"the windowed run failed with exit code {exitCode}:\n{output}\n{errors}");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.True(image.Width == 1280 && image.Height == 720, $"{shot} is {image.Width}x{image.Height}, not the start window's size");
            // A font size drawn before its atlas is on the GPU comes out in the window library's own little font,
            // from the left edge of where the real letters were laid out, or not at all.
            var title = Lit(image, 380, 905, 235, 335, c => c is { R: > 180, G: > 140, B: < 130 });
            var tagline = Lit(image, 300, 980, 365, 400, c => c is { R: > 150, G: > 150, B: > 150 });
            foreach (var (what, xs, box) in new[] { ("title", title, 525 * 100 / 4), ("tagline", tagline, 680 * 35 / 4) })
            {
                Assert.True(xs.Count > box / 50 && xs.Count < box * 7 / 10, $"the {what}'s box has {xs.Count} of {box} samples lit");
                Assert.InRange(xs.Average(), 600, 680);
            }
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The x of every second pixel of the box whose colour passes.</summary>
    private static List<int> Lit(Image image, int x0, int x1, int y0, int y1, Func<Color, bool> passes)
    {
        var xs = new List<int>();
        for (var y = y0; y < y1; y += 2)
            for (var x = x0; x < x1; x += 2)
                if (passes(Raylib.GetImageColor(image, x, y))) xs.Add(x);
        return xs;
    }

    [WindowFact]
    public void A_bad_mission_file_met_while_the_window_opens_closes_the_window_with_the_message_and_keeps_the_seeded_progress()
    {
        var own = Path.Combine(dataDir, "own");
        Directory.CreateDirectory(Path.Combine(own, "turren"));
        File.WriteAllText(Path.Combine(own, "turren", "05.txt"), "objective: clear\nreward: 5\nlook: NaN NaN\nmap:\n###\n#P#\n###");

        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--missions", own, "--mission", "2:1", "--frames", "5", "--mute", "--data-dir", dataDir);

        Assert.True(exitCode == 1, $"a bad file should end the run with exit code 1, got {exitCode}:\n{output}\n{errors}");
        Assert.Contains("cannot load mission", errors);
        Assert.Contains("expected the pitch as a finite number, found 'NaN'", errors);
        Assert.Equal(1, SettingsStore.Open(dataDir).GetInt("PoolEnvProgress"));
    }
}
