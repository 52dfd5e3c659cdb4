/*
 * Checks how command-line flags become LaunchOptions and how bad ones are refused. Accepted lines
 * go through LaunchOptions.Parse, which collects errors in its result, and the tests compare the
 * options it filled. Refused lines mostly go through Program.Run with a captured error stream, so
 * the exit code and the printed message are checked together. Tests that need real paths make a
 * temporary folder and remove it in a finally block.
 */
using TriFront.Desktop;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;

namespace TriFront.Desktop.Tests.Launch;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// The expected text lists the options in a fixed order. An option that was not given is null
    /// and prints as nothing, as in "lang=,", so a row also proves that its flags left the others
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("", "scene=, lang=, frames=, mission=, headless=False, mute=False, stats=False, help=False")]
    [InlineData("--lang zh --scene MainMenu", "scene=MainMenu, lang=zh, frames=, mission=, headless=False, mute=False, stats=False, help=False")]
    [InlineData("--lang en --frames 60 --mute", "scene=, lang=en, frames=60, mission=, headless=False, mute=True, stats=False, help=False")]
    [InlineData("--mission 3:10 --headless --stats", "scene=, lang=, frames=, mission=3:10, headless=True, mute=False, stats=True, help=False")]
    [InlineData("--mission 1:1 --frames 1", "scene=, lang=, frames=1, mission=1:1, headless=False, mute=False, stats=False, help=False")]
    [InlineData("--help", "scene=, lang=, frames=, mission=, headless=False, mute=False, stats=False, help=True")]
    public void Good_command_lines_start_the_game_as_asked(string commandLine, string expected)
    {
        var result = LaunchOptions.Parse(Split(commandLine));

        // Checked before the options, so a refused line fails with the parser's own messages and
        // not with a puzzling difference in values.
        Assert.True(result.IsValid, $"'{commandLine}' was refused: {string.Join(" ", result.Errors)}");
        var o = result.Options;
        Assert.Equal(expected,
            $"scene={o.Scene}, lang={o.Language}, frames={o.Frames}, mission={o.Mission}, headless={o.Headless}, mute={o.Mute}, stats={o.Stats}, help={o.ShowHelp}");
    }

    /// <summary>
    /// Either bench flag also turns on the autopilot. The mission comes from the flag's own value
    /// or from --mission, in either order, and is 1:1 when neither names one. In "--bench 2:7
    /// --bench-raw" the second flag has no value and keeps 2:7 while switching to raw.
    /// </summary>
    [Theory]
    [InlineData("--bench", "1:1", false)]
    [InlineData("--bench 3:4 --mute", "3:4", false)]
    [InlineData("--mission 2:7 --bench", "2:7", false)]
    [InlineData("--bench-raw", "1:1", true)]
    [InlineData("--bench-raw 3:4 --mute", "3:4", true)]
    [InlineData("--bench 2:7 --bench-raw", "2:7", true)]
    [InlineData("--bench-raw --mission 2:5", "2:5", true)]
    public void A_timedemo_plays_the_named_mission_or_the_first_with_the_autopilot(string commandLine, string mission, bool raw)
    {
        var result = LaunchOptions.Parse(Split(commandLine));

        Assert.True(result.IsValid, $"'{commandLine}' was refused: {string.Join(" ", result.Errors)}");
        Assert.True(result.Options is { Bench: true, Autoplay: true }, $"'{commandLine}' did not start a timedemo played by the autopilot");
        Assert.Equal(mission, result.Options.Mission.ToString());
        Assert.Equal(raw, result.Options.BenchRaw);
    }

    [Theory]
    [InlineData("--bench")]
    [InlineData("--bench-raw")]
    public void A_timedemo_needs_the_window(string flag)
    {
        var result = LaunchOptions.Parse([flag, "--headless"]);

        // One message must name both flags in conflict. "--bench-raw" contains "--bench", so the
        // check fits both rows.
        Assert.Contains(result.Errors, e => e.Contains("--bench") && e.Contains("--headless"));
    }

    [Fact]
    public void Data_dir_and_screenshot_keep_their_paths_with_the_screenshot_made_absolute()
    {
        var options = LaunchOptions.Parse(["--data-dir", "saves", "--screenshot", "shots/last.png"]).Options;

        // The data folder stays as typed, even when relative, while the screenshot path is
        // resolved against the current directory.
        Assert.Equal("saves", options.DataDir);
        Assert.Equal(Path.GetFullPath("shots/last.png"), options.ScreenshotPath);
    }

    [Fact]
    public void The_missions_folder_is_kept_as_a_full_path()
    {
        // The folder must really exist, since --missions refuses a name that is no folder.
        var folder = Directory.CreateTempSubdirectory("trifront-own-missions-").FullName;
        try
        {
            // The path is made relative first, so that getting the full path back shows that the
            // parser resolved it.
            var relative = Path.GetRelativePath(Environment.CurrentDirectory, folder);
            Assert.Equal(folder, LaunchOptions.Parse(["--missions", relative]).Options.MissionsDir);
        }
        finally
        {
            // Not recursive: parsing must leave the folder empty, or this call throws.
            Directory.Delete(folder);
        }
    }

    /// <summary>
    /// Null stands for a flag that was not given. The second row shows that a soak may leave out
    /// its seed, and that the parser then leaves it null instead of choosing one.
    /// </summary>
    [Theory]
    [InlineData("--soak 90 --seed 7 --headless", 90, 7, false)]
    [InlineData("--soak 30", 30, null, false)]
    [InlineData("--safe", null, null, true)]
    public void Soak_and_safe_start_flags_are_read(string commandLine, int? soakSeconds, int? seed, bool safe)
    {
        var result = LaunchOptions.Parse(Split(commandLine));

        Assert.True(result.IsValid, $"'{commandLine}' was refused: {string.Join(" ", result.Errors)}");
        Assert.Equal((soakSeconds, seed, safe), (result.Options.SoakSeconds, result.Options.Seed, result.Options.Safe));
    }

    /// <summary>
    /// The rows cover a missing value, a value out of range, text that is no number, unknown words
    /// and flags that exclude each other. In "--frames --mute" the next flag is not swallowed as
    /// the value, so the message is the one for a missing value. "--mission 4:1" and "--mission
    /// 2:11" lie one past the highest environment and number.
    /// </summary>
    [Theory]
    [InlineData("--lang fr", "--lang must be en or zh")]
    [InlineData("--lang", "--lang needs a value")]
    [InlineData("--frames 0", "--frames must be a whole number above 0")]
    [InlineData("--frames ten", "--frames must be a whole number above 0")]
    [InlineData("--frames --mute", "--frames needs a value")]
    [InlineData("--mission 4:1", "environment must be 1 to 3")]
    [InlineData("--mission 2:11", "number must be 1 to 10")]
    [InlineData("--mission 2-5", "expects ENV:N")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--fullscreen", "Unknown flag '--fullscreen'")]
    [InlineData("MainMenu", "Unexpected argument 'MainMenu'")]
    [InlineData("--headless --screenshot out.png", "cannot be combined with --headless")]
    [InlineData("--soak 0", "--soak must be a whole number of at least 1")]
    [InlineData("--soak soon", "--soak must be a whole number of at least 1")]
    [InlineData("--soak 60 --seed -3", "--seed must be a whole number of at least 0")]
    [InlineData("--seed 4", "--seed is the soak's seed")]
    [InlineData("--soak 60 --frames 100", "cannot be combined with --autoplay or --frames")]
    [InlineData("--soak 60 --mission 1:2 --autoplay", "cannot be combined with --autoplay or --frames")]
    [InlineData("--missions /no/such/folder/anywhere", "--missions must name a folder, and '/no/such/folder/anywhere' is none")]
    [InlineData("--missions", "--missions needs a value")]
    public void Bad_command_lines_exit_with_code_2_and_say_what_is_wrong(string commandLine, string message)
    {
        // Standard output gets a writer of its own that is not read, so the message is found only
        // if it went to the error stream.
        var stderr = new StringWriter();
        var exitCode = Program.Run(Split(commandLine), new HostConsole(new StringWriter(), stderr));

        Assert.True(exitCode == 2, $"'{commandLine}' should be refused with exit code 2, got {exitCode}");
        Assert.Contains(message, stderr.ToString());
    }

    // Arguments are split at '|', so an empty value can be written; {file} is an existing file.
    [Theory]
    [InlineData("--data-dir|", "--data-dir needs a value, not an empty one")]
    [InlineData("--screenshot|", "--screenshot needs a value, not an empty one")]
    [InlineData("--scene|", "--scene needs a value, not an empty one")]
    [InlineData("--lang|", "--lang needs a value, not an empty one")]
    [InlineData("--data-dir|{file}", "--data-dir must name a folder, but '{file}' is a file")]
    [InlineData("--data-dir|{file}/saves", "--data-dir must name a folder, but '{file}' is a file")]
    [InlineData("--screenshot|{file}/shot.png", "--screenshot cannot be written under '{file}'")]
    [InlineData("--screenshot|{file}/deeper/shot.png", "--screenshot cannot be written under '{file}'")]
    [InlineData("--screenshot|{folder}", "--screenshot must name a file")]
    [InlineData("--record-audio|", "--record-audio needs a value, not an empty one")]
    [InlineData("--record-audio|{file}/run.wav", "--record-audio cannot be written under '{file}'")]
    [InlineData("--record-audio|{folder}", "--record-audio must name a file")]
    [InlineData("--bench|--bench-csv|{folder}", "--bench-csv must name a file")]
    [InlineData("--bench|--bench-csv|{file}/frames.csv", "--bench-csv cannot be written under '{file}'")]
    [InlineData("--write-icon|{folder}", "--write-icon must name a file")]
    [InlineData("--write-icon|{file}/icon.png", "--write-icon cannot be written under '{file}'")]
    [InlineData("--autoplay|--mission|1:1|--keep-running", "--keep-running only works with --headless --autoplay")]
    public void Empty_values_and_paths_that_cannot_be_used_exit_with_code_2(string arguments, string message)
    {
        // Paths such as {file}/saves run through an existing plain file, so no folder can be made
        // there. {folder} serves where a file name is expected.
        var folder = Directory.CreateTempSubdirectory("trifront-flags-").FullName;
        var file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "");
        try
        {
            // The placeholders are filled before the split, and in the expected message too,
            // because the real paths differ from run to run. Splitting at '|' keeps empty entries:
            // "--data-dir|" gives the flag and an empty value, which has a message different from
            // that for a flag with nothing after it.
            string Fill(string text) => text.Replace("{file}", file).Replace("{folder}", folder);
            var stderr = new StringWriter();
            var exitCode = Program.Run(Fill(arguments).Split('|'), new HostConsole(new StringWriter(), stderr));

            Assert.True(exitCode == 2, $"'{arguments}' should be refused with exit code 2, got {exitCode}");
            Assert.Contains(Fill(message), stderr.ToString());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Empty entries are dropped, so "" becomes no arguments at all. A value holding a space, or an
    /// empty one, cannot be written this way.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
