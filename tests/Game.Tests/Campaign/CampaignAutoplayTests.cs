using TriFront.Engine;
using TriFront.Engine.Persistence;
using TriFront.Game.Autoplay;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// Every mission of the campaign played to the end by the autopilot through the on-screen controls,
/// headless at 30 frames per second, with the saved progress of a player who has just opened the
/// mission and spent earlier rewards on guns: the mission must be won within its frame budget, pay
/// its reward into the store and open the next mission.
/// </summary>
public sealed class CampaignAutoplayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 30 per second a mission may take: four minutes of play.</summary>
    private const int FrameBudget = 30 * 240;

    private const float FrameSeconds = 1f / 30f;

    private static readonly string[] ProgressKeys = ["PoolEnvProgress", "TurrenEnvProgress", "ForestEnvProgress"];

    public static TheoryData<int, int> Missions()
    {
        var data = new TheoryData<int, int>();
        for (var environment = 1; environment <= 3; environment++)
            for (var mission = 1; mission <= MissionCatalog.MissionsPerEnvironment; mission++) data.Add(environment, mission);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void The_autopilot_wins_the_mission_and_is_paid(int environment, int mission)
    {
        var game = new GameKit(FrameSeconds);
        // Each mission its own fight, the same every run.
        Rng.Seed(environment * 100 + mission);
        var store = game.World.Settings;
        PlayerWhoReached(store, environment, mission);
        game.Boot(mission: (environment, mission));

        var report = AutoplaySession.Run(game.World, environment, mission, FrameSeconds, FrameBudget);
        output.WriteLine(report.Line);

        Assert.True(report.Won, $"the autopilot did not win mission {environment}:{mission}: {report.Line}");
        var reward = MissionCatalog.Load(EnvironmentTheme.For(environment).Folder)[mission - 1].Reward;
        Assert.True(store.GetInt("currentCash") == 1000 + reward, $"winning {environment}:{mission} paid {store.GetInt("currentCash") - 1000} cash, not its reward of {reward}");
        var progress = store.GetInt(ProgressKeys[environment - 1]);
        Assert.True(progress == Math.Min(mission + 1, 10), $"after winning {environment}:{mission} the campaign stands at mission {progress}");
    }

    /// <summary>
    /// The saved progress of a player who has just opened this mission, in tap-fire: the first-start
    /// pistol for the first three missions, then the submachine gun and from mission seven the assault
    /// rifle, which the rewards of the missions before have paid for.
    /// </summary>
    private static void PlayerWhoReached(SettingsStore store, int environment, int mission)
    {
        store.SetString("weaponOne", "2Pistol");
        store.SetString("weaponTwo", "3Shotgun");
        store.SetInt("isMp5", mission >= 4 ? 1 : 0);
        store.SetInt("isAK47", mission >= 7 ? 1 : 0);
        store.SetInt("EW", mission >= 7 ? 4 : mission >= 4 ? 3 : 1);
        store.SetInt("isAutoFire", 0);
        store.SetInt("GrenadeCounter", 3);
        store.SetInt("currentCash", 1000);
        store.SetInt("v1.0", 1);
        foreach (var key in ProgressKeys) store.SetInt(key, 1);
        store.SetInt(ProgressKeys[environment - 1], mission);
    }
}
