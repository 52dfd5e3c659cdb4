using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine;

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
            world.RequestQuit();
        }
        var output = new StringWriter();
        var console = new HostConsole(output, new StringWriter());
        var exitCode = DesktopHost.Run(LaunchOptions.Parse(["--headless", "--stats", "--data-dir", dataDir]).Options, console, AskToQuitAtOnce);

        Assert.True(exitCode == 0, $"quitting should be a normal end, got exit code {exitCode}");
        Assert.Contains("stats: frames 0,", output.ToString());
        var saved = Directory.GetFiles(dataDir, "*.json").Select(File.ReadAllText).FirstOrDefault() ?? "";
        Assert.True(saved.Contains("desktopHostTest"), $"the settings written before quitting were not saved in {dataDir}");
    }
}
