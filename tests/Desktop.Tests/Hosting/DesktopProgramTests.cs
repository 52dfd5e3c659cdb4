/*
 * Starts the built program through DesktopProcess.Run and judges it from outside, by its exit
 * code, its printed text and the files it leaves; the version test alone calls Program.Main in
 * this process. Tests that open a window carry WindowFact or WindowTheory, the others run headless
 * or only write a file. xUnit makes a new instance for each case, so each gets its own scratch
 * folder, which also serves as the data folder, and settings saved by one run cannot reach
 * another.
 */
using Raylib_cs;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class DesktopProgramTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("trifront-desktop-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    [WindowFact]
    public void The_window_draws_the_test_room_and_writes_the_last_frame_as_a_png()
    {
        // The folder "shots" does not exist yet, so the program has to create it before it can
        // write the picture.
        var shot = Path.Combine(scratch, "shots", "frame.png");

        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--scene", "DesktopTest", "--frames", "30", "--screenshot", shot, "--data-dir", scratch);

        Assert.True(exitCode == 0, $"the program failed with exit code {exitCode}:\n{output}\n{errors}");
        Assert.True(File.Exists(shot), $"no screenshot was written to {shot}:\n{errors}");
        var colours = SampledColours(shot);
        Assert.True(colours.Count > 40, $"the frame looks blank: only {colours.Count} distinct colours in a 16 x 9 grid of samples");
    }

    // A steady frame drawn in the window allocates as good as nothing: the menu idling and the first
    // missions came to 1 B a frame, the fight of 2:5 to about 26 B, what its shots and the enemies' new
    // paths start. 64 B leaves room for that, while one per-frame object in the drawing or the input
    // (a camera pass, a boxed enumerator, a delegate: 40 to 100 B a frame) overshoots it.
    private const int SteadyWindowFrameBytes = 64;

    [WindowTheory]
    [InlineData("--scene", "MainMenu")]
    [InlineData("--mission", "1:1")]
    [InlineData("--mission", "2:5")]
    [InlineData("--mission", "3:1")]
    public void A_steady_frame_drawn_in_the_window_makes_next_to_no_garbage(string flag, string where)
    {
        // 300 frames outlast the warm-up that FrameStats leaves out of the allocation figure, so
        // the number printed covers steady frames only.
        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            flag, where, "--frames", "300", "--stats", "--mute", "--data-dir", scratch);

        Assert.True(exitCode == 0, $"the windowed run of {where} failed with exit code {exitCode}:\n{output}\n{errors}");
        // The pattern takes whole bytes. The match is checked before parsing, so a run without the
        // figure fails with its output shown and not with a parse error.
        var figure = System.Text.RegularExpressions.Regex.Match(output, @"allocated per frame: (\d+) B");
        Assert.True(figure.Success, $"no allocation figure in the stats:\n{output}");
        var bytes = int.Parse(figure.Groups[1].Value);
        Assert.True(bytes < SteadyWindowFrameBytes, $"a steady windowed frame of {where} allocates {bytes} B (bound {SteadyWindowFrameBytes} B)");
    }

    [Fact]
    public void The_version_flag_prints_the_games_version_and_exits_0()
    {
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so it is put back in the finally even when
        // Main throws; otherwise later tests would write into this StringWriter.
        var previous = Console.Out;
        Console.SetOut(output);
        int exitCode;
        try { exitCode = Program.Main(["--version"]); }
        finally { Console.SetOut(previous); }

        Assert.Equal((0, $"TriFront {TriFront.Engine.Hosting.GameVersion.Text}"), (exitCode, output.ToString().Trim()));
    }

    [Fact]
    public void A_headless_run_from_the_start_screen_ends_after_its_frames_and_prints_the_frame_figures_and_the_start_up()
    {
        // Past the start screen's 3 s wait at 60 frames a second, so the menu is reached.
        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: false,
            "--headless", "--frames", "240", "--stats", "--data-dir", scratch);

        Assert.True(exitCode == 0, $"the headless run failed with exit code {exitCode}:\n{output}\n{errors}");
        Assert.Contains("stats: frames 240", output);
        // The times vary from run to run, so the patterns fix just the wording and the presence of
        // a number. The MainMenu line must have its "at the switch" part, which the summary prints
        // when a scene's build time and its time at the switch differ.
        foreach (var figure in new[]
                 {
                     @"frame interval µs: p50 \d+ p95 \d+ p99 \d+", @"update µs: p50 \d+ p95 \d+ p99 \d+",
                     @"allocated per frame: \d+ B", @"collections: gen0 \d+ gen1 \d+ gen2 \d+",
                     @"scene Start built in \d+ µs",
                     // Built during the start screen's wait: the switch only wakes it.
                     @"scene MainMenu built in \d+ µs, \d+ µs of it at the switch",
                     @"startup: interactive menu at \d+ ms, start wait \d+ ms, \d+ textures uploaded in its first frame",
                 })
            Assert.Matches(figure, output);
    }

    [WindowFact]
    public void In_the_window_the_menu_s_art_is_on_the_gpu_before_its_first_frame()
    {
        // The start scene is built beside the window's opening: what it makes must be uploaded ahead too.
        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--frames", "270", "--stats", "--mute", "--data-dir", scratch);

        // 270 frames go past the start screen's wait, 3 s x 60 = 180 frames, so the menu has had
        // its first frame by the end and the startup line can be printed.
        Assert.True(exitCode == 0, $"the windowed run failed with exit code {exitCode}:\n{output}\n{errors}");
        Assert.Matches(@"startup: interactive menu at \d+ ms, start wait \d+ ms, 0 textures uploaded in its first frame", output);
    }

    [WindowFact]
    public void The_timedemo_plays_its_mission_in_the_window_and_reports_the_frames_after_the_warm_up()
    {
        var csv = Path.Combine(scratch, "bench.csv");

        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--bench", "2:1", "--frames", "90", "--bench-csv", csv, "--mute", "--data-dir", scratch);

        Assert.True(exitCode == 0, $"the timedemo failed with exit code {exitCode}:\n{output}\n{errors}");
        // The report has to be the last line printed, after trailing line breaks are cut off.
        var last = output.TrimEnd().Split('\n')[^1];
        // Of the 90 frames played, 30 are counted in the figures; the other 60 are the warm-up.
        Assert.Matches(@"^bench 2:1: p50 \d+ µs, p95 \d+ µs, p99 \d+ µs over 30 frames$", last);
        var rows = File.ReadAllLines(csv);
        Assert.Equal("frame,interval_us,update_us,draw_us,allocated_bytes", rows[0]);
        // The file keeps the warm-up frames too: one header row and 90 frame rows make 91.
        Assert.Equal(91, rows.Length);
    }

    [WindowFact]
    public void The_raw_replay_draws_the_recorded_frames_again_and_the_timedemo_ends_with_both_p99s_and_their_ratio()
    {
        var csv = Path.Combine(scratch, "bench.csv");

        var (exitCode, output, errors) = DesktopProcess.Run(needsWindow: true,
            "--bench-raw", "2:1", "--frames", "90", "--bench-csv", csv, "--mute", "--data-dir", scratch);

        Assert.True(exitCode == 0, $"the timedemo with the raw replay failed with exit code {exitCode}:\n{output}\n{errors}");
        var lines = output.TrimEnd().Split('\n');
        // The raw replay's own line comes just before the closing line, which joins both results.
        Assert.Matches(@"^bench raw 2:1: p50 \d+ µs, p95 \d+ µs, p99 \d+ µs over 30 frames$", lines[^2]);
        var last = System.Text.RegularExpressions.Regex.Match(lines[^1],
            @"^bench 2:1: p50 \d+ µs, p95 \d+ µs, p99 (\d+) µs; raw p99 (\d+) µs; ratio engine/raw (\d+\.\d\d)$");
        Assert.True(last.Success, $"the closing line is not in the expected form: '{lines[^1]}'");
        // The two p99s are whole microseconds. The ratio has a decimal point, so it is parsed with
        // the invariant culture; under a culture with a decimal comma, "1.60" would be misread or
        // refused.
        var (p99, rawP99, ratio) = (double.Parse(last.Groups[1].Value), double.Parse(last.Groups[2].Value), double.Parse(last.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(rawP99 > 0 && ratio > 0, $"a replay that drew nothing: '{lines[^1]}'");
        // The ratio is worked out again from the printed p99s: 8000 and 5000 give 1.60. The
        // tolerance of 0.011 lets the last digit differ by one, since the printed p99s are whole
        // numbers and the ratio is cut to two decimals.
        Assert.Equal(Math.Round(p99 / rawP99, 2), ratio, 0.011);
        var rows = File.ReadAllLines(csv);
        Assert.Equal("frame,interval_us,update_us,draw_us,allocated_bytes,raw_interval_us", rows[0]);
        Assert.Equal(91, rows.Length);
        // Skip(2) passes over the header and the first frame's row, so the check of the last
        // column, raw_interval_us, starts at the second frame.
        Assert.All(rows.Skip(2), row => Assert.True(double.Parse(row.Split(',')[^1]) > 0, $"a frame was not replayed: {row}"));
    }

    [Fact]
    public void Asking_for_a_scene_that_does_not_exist_exits_with_code_2_naming_the_known_scenes()
    {
        var (exitCode, _, errors) = DesktopProcess.Run(needsWindow: false, "--headless", "--frames", "1", "--scene", "Nowhere", "--data-dir", scratch);

        // Code 2 marks a refused request, apart from the 1 of a failed start. The message must
        // also list a scene that does exist, here DesktopTest.
        Assert.True(exitCode == 2, $"an unknown scene should be refused with exit code 2, got {exitCode}");
        Assert.Contains("there is no scene 'Nowhere'", errors);
        Assert.Contains("DesktopTest", errors);
    }

    [Fact]
    public void The_icon_is_written_as_a_square_png_with_a_clear_outside_and_a_drawn_middle()
    {
        var icon = Path.Combine(scratch, "TriFront.png");

        var (exitCode, _, errors) = DesktopProcess.Run(needsWindow: false, "--write-icon", icon);

        Assert.True(exitCode == 0, $"writing the icon failed with exit code {exitCode}:\n{errors}");
        var image = Raylib.LoadImage(icon);
        try
        {
            Assert.Equal((256, 256), (image.Width, image.Height));
            // Alpha 0 in the corner means fully clear, 255 in the middle fully opaque.
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(255, Raylib.GetImageColor(image, 128, 128).A);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Collects the distinct colours at 16 x 9 = 144 points spread evenly over the picture. A blank
    /// frame gives a single colour, so the size of the set tells a drawn scene from an empty one.
    /// </summary>
    private static HashSet<(byte, byte, byte)> SampledColours(string png)
    {
        // Decoding needs no window.
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, $"{png} could not be read as an image");
            var colours = new HashSet<(byte, byte, byte)>();
            for (var gx = 0; gx < 16; gx++)
                for (var gy = 0; gy < 9; gy++)
                {
                    // Samples the middle of each grid cell, which keeps clear of the edges. In a
                    // picture of 1280 x 720, gx 0 to 15 gives x 40 to 1240 and gy 0 to 8 gives y
                    // 40 to 680.
                    var c = Raylib.GetImageColor(image, (gx * 2 + 1) * image.Width / 32, (gy * 2 + 1) * image.Height / 18);
                    colours.Add((c.R, c.G, c.B));
                }
            return colours;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
