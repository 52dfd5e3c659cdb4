/*
 * Plays a first start in the test process on an empty temporary folder and looks at what it leaves
 * there. The Run helper wraps DesktopHost.Run and returns the exit code with the error text;
 * calling it twice in one test acts as two starts by the same player, since both use the same
 * folder.
 */
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class FirstStartTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-first-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private (int ExitCode, string Errors) Run(params string[] args)
    {
        var errors = new StringWriter();
        // The caller's arguments come first and the headless flag and data folder are added here,
        // so no test can open a window or touch a real player's folder. Normal output is dropped.
        var exitCode = DesktopHost.Run(LaunchOptions.Parse([.. args, "--headless", "--data-dir", dataDir]).Options, new HostConsole(new StringWriter(), errors));
        return (exitCode, errors.ToString());
    }

    [Theory]
    [InlineData("--mission", "2:5")]
    [InlineData("--scene", "MainMenu")]
    [InlineData("--scene", "3_scifi3")]
    public void A_first_start_straight_into_a_scene_seeds_like_a_normal_one_and_the_next_normal_start_keeps_the_cash(string flag, string value)
    {
        var (exitCode, errors) = Run(flag, value, "--frames", "30");
        Assert.True(exitCode == 0, $"the first start failed with {exitCode}: {errors}");
        var saved = SettingsStore.Open(dataDir);
        // Each value is joined to its key, so a failed comparison names the setting that is wrong.
        var seeded = new[] { "v1.0", "currentCash", "PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress", "GrenadeCounter", "EW", "isAutoFire", "isSound", "SoundInitialize" }
            .Select(key => $"{key}={saved.GetInt(key)}");
        Assert.Equal(["v1.0=1", "currentCash=0", "PoolEnvProgress=1", "TurrenEnvProgress=1", "ForestEnvProgress=1", "GrenadeCounter=3", "EW=1", "isAutoFire=1", "isSound=1", "SoundInitialize=1"], seeded);
        Assert.Equal("2Pistol", saved.GetString("weaponOne"));

        // An amount that seeding would not produce: if the next start seeded again, the cash would
        // be back at 0.
        saved.SetInt("currentCash", 1234);
        saved.Flush();
        // 200 frames get past the start screen's wait of 180, so the menu is reached too.
        Assert.Equal(0, Run("--frames", "200").ExitCode);
        Assert.Equal(1234, SettingsStore.Open(dataDir).GetInt("currentCash"));
    }

    [Fact]
    public void A_bad_mission_file_asked_for_on_the_command_line_is_a_console_message_and_exit_code_1()
    {
        var own = Path.Combine(dataDir, "own");
        Directory.CreateDirectory(Path.Combine(own, "turren"));
        // The bad value is on the third line of the file, which is why the expected message has
        // ":3:1:" after the path.
        File.WriteAllText(Path.Combine(own, "turren", "05.txt"), "objective: clear\nreward: 5\nlook: NaN NaN\nmap:\n###\n#P#\n###");

        var (exitCode, errors) = Run("--missions", own, "--mission", "2:1", "--frames", "5");

        Assert.True(exitCode == 1, $"a bad file should end the run with exit code 1, got {exitCode}");
        Assert.Contains($"{Path.Combine(own, "turren", "05.txt")}:3:1: expected the pitch as a finite number, found 'NaN'", errors);
    }
}
