using TriFront.Engine;
using TriFront.Game.Autoplay;
using TriFront.Game.Store;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;
using Xunit.Abstractions;

namespace TriFront.Game.Tests.Campaign;

/// <summary>
/// Every mission of the campaign played to the end by the autopilot through the on-screen controls,
/// headless at 30 frames per second, by a new player: a fresh data folder with what the first run
/// seeds (auto-fire on, the starting pistol and shotgun, no cash), the mission just opened. The
/// mission must be won within its frame budget, pay its reward into the store and open the next one.
/// One class per environment and way of firing, so the environments play side by side.
/// </summary>
public abstract class CampaignAutoplayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 30 per second a mission may take: four minutes of play.</summary>
    private const int FrameBudget = 30 * 240;

    private const float FrameSeconds = 1f / 30f;

    /// <summary>Fight seeds of the auto-fire runs: plain numbers, not ones picked because they win.</summary>
    private static readonly int[] Seeds = [1, 2, 3];

    /// <summary>Every mission of the environment with every seed.</summary>
    public static TheoryData<int, int> MissionsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (var seed in Seeds)
            for (var mission = 1; mission <= MissionCatalog.MissionsPerEnvironment; mission++) data.Add(mission, seed);
        return data;
    }

    /// <summary>Every mission of the environment.</summary>
    public static TheoryData<int> Missions()
    {
        var data = new TheoryData<int>();
        for (var mission = 1; mission <= MissionCatalog.MissionsPerEnvironment; mission++) data.Add(mission);
        return data;
    }

    /// <summary>A new player opens the mission and the autopilot plays it; it must be won, paid and open the next mission.</summary>
    protected void NewPlayerWins(int environment, int mission, int seed, bool autoFire)
    {
        var game = new GameKit(FrameSeconds);
        Rng.Seed(seed * 1000 + environment * 100 + mission);
        var store = game.World.Settings;
        NewPlayerWhoOpened(store, environment, mission, autoFire);
        game.Boot(mission: (environment, mission));

        var report = AutoplaySession.Run(game.World, environment, mission, FrameSeconds, FrameBudget);
        var how = $"{(autoFire ? "auto-fire" : "tap-fire")}, seed {seed}";
        output.WriteLine($"{report.Line} ({how})");

        Assert.True(report.Won, $"the autopilot did not win mission {environment}:{mission} ({how}): {report.Line}");
        var reward = MissionCatalog.Load(EnvironmentTheme.For(environment).Folder)[mission - 1].Reward;
        Assert.True(store.GetInt("currentCash") == reward, $"winning {environment}:{mission} paid {store.GetInt("currentCash")} cash, not its reward of {reward}");
        var progress = store.GetInt(ProgressKey(environment));
        Assert.True(progress == Math.Min(mission + 1, 10), $"after winning {environment}:{mission} the campaign stands at mission {progress}");
    }

    /// <summary>
    /// The saved progress of a first run, as the game seeds it, with this mission the newest open one
    /// (the menu only opens it after the ones before; a command-line mission skips the menu).
    /// </summary>
    private static void NewPlayerWhoOpened(Engine.Persistence.SettingsStore store, int environment, int mission, bool autoFire)
    {
        GameplayStatistic.Seed();
        store.SetInt("isAutoFire", autoFire ? 1 : 0);
        store.SetInt(ProgressKey(environment), mission);
    }

    private static string ProgressKey(int environment) => environment switch
    {
        1 => "PoolEnvProgress",
        2 => "TurrenEnvProgress",
        _ => "ForestEnvProgress",
    };
}
