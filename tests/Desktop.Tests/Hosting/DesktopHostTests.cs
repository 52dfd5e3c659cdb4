/*
 * Calls DesktopHost.Run in the test process, headless, on a temporary data folder that Dispose
 * deletes. The callback passed to Run receives the World, so a test can change settings, ask to
 * quit or read the bindings from inside the run. The outcome is then read from the exit code, the
 * writers behind the HostConsole and the files in the folder.
 */
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class DesktopHostTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-host-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_quit_request_ends_an_endless_headless_run_normally_and_saves_the_settings()
    {
        static void AskToQuitAtOnce(World world)
        {
            world.Settings.SetInt("desktopHostTest", 7);
            // No --frames is passed, so this request is what ends the run. It comes before the
            // first frame, hence the 0 frames in the stats.
            world.RequestQuit();
        }
        var output = new StringWriter();
        var console = new HostConsole(output, new StringWriter());
        var exitCode = DesktopHost.Run(LaunchOptions.Parse(["--headless", "--stats", "--data-dir", dataDir]).Options, console, AskToQuitAtOnce);

        Assert.True(exitCode == 0, $"quitting should be a normal end, got exit code {exitCode}");
        Assert.Contains("stats: frames 0\n", output.ToString());
        var saved = Directory.GetFiles(dataDir, "*.json").Select(File.ReadAllText).FirstOrDefault() ?? "";
        Assert.True(saved.Contains("desktopHostTest"), $"the settings written before quitting were not saved in {dataDir}");
    }

    [Fact]
    public void Saved_controls_of_the_game_are_read_at_start_without_a_warning()
    {
        var saved = SettingsStore.Open(dataDir, DesktopFiles.Bindings);
        saved.SetString("keyboard.Jump", "J");
        // The binding must be on disk before Run reads the same folder.
        saved.Flush();
        var errors = new StringWriter();
        // Stays null if the callback is not called, so the comparison with J then fails.
        var jump = default(ControlChord?);

        var exitCode = DesktopHost.Run(LaunchOptions.Parse(["--headless", "--frames", "1", "--data-dir", dataDir]).Options,
            new HostConsole(new StringWriter(), errors), world => jump = world.Input.Bindings.Primary(InputDevice.KeyboardMouse, "Jump"));

        Assert.Equal(0, exitCode);
        Assert.Equal(InputControl.J, jump?.Control);
        Assert.DoesNotContain("Controls:", errors.ToString());
    }
}
