using System.Diagnostics;
using System.Text;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Bench;

/// <summary>
/// Headless cost of enemy AI: plays a 48 x 48 cell yard with rows of crates and N tactical agents
/// at 60 frames per second, the player kept alive so every measured frame is a fight, and reports the
/// mean and 99th-percentile milliseconds a frame takes, and the mean beyond the same yard empty.
/// Run with: dotnet run -c Release --project tools/Bench [agents...]
/// </summary>
public static class AiFrameBench
{
    private const int Side = 48;
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(4);

    public static void Main(string[] args)
    {
        var counts = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 10, 50, 200 };
        // Throwaway rounds first, so compiling the code does not land in any figure: the runtime first
        // runs code quickly compiled and swaps in the optimised build only after it has run a while,
        // which a short round never reaches; a mission is played for minutes, at the optimised speed.
        // The first of them is printed as well: what the first fight of a session costs.
        var warming = Stopwatch.StartNew();
        var warmUpAgents = counts.Max();
        var cold = Play(warmUpAgents);
        while (warming.Elapsed < WarmUpTime) Play(warmUpAgents);
        var baseline = Play(0);
        var report = new StringBuilder($"first round, {warmUpAgents} agents, code not yet optimised: mean {cold.Mean:0.000} ms, p99 {cold.P99:0.000} ms per frame\n");
        report.AppendLine($"empty yard: mean {baseline.Mean:0.000} ms, p99 {baseline.P99:0.000} ms per frame");
        report.AppendLine("agents | mean ms |  p99 ms | AI mean ms (frame - empty) | fighting");
        foreach (var n in counts)
        {
            var run = Play(n);
            report.AppendLine($"{n,6} | {run.Mean,7:0.000} | {run.P99,7:0.000} | {run.Mean - baseline.Mean,26:0.000} | {run.Fighting,8}");
        }
        // The scenes log as they load and play; the figures come last so they are easy to find.
        Console.WriteLine(report);
    }

    private readonly record struct Run(double Mean, double P99, int Fighting);

    private static Run Play(int agents)
    {
        var world = new World();
        Rng.Seed(1);
        GameScenes.Register(world);
        var mission = MissionParser.Parse(Yard(agents), "bench.txt");
        world.Scenes.Register("bench", () => EnvironmentScene.Build(EnvironmentTheme.For(1), new[] { mission }));
        world.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedEnvID = 1;
        UserStatsHolder.Instance.selectedLevelID = 1;
        world.Scenes.LoadNow("bench");
        CloseTutorial(world);
        // A dead player ends the fight early and the figures would measure an idle yard.
        var player = GameObject.FindWithTag("Player")!.GetComponent<PlayerDamageHandler>()!;
        var frames = new double[MeasuredFrames];
        for (var i = -WarmUpFrames; i < MeasuredFrames; i++)
        {
            player.Heal(player.MaxHealth);
            var start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            if (i >= 0) frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (player.IsDead) throw new InvalidOperationException("The player died during the measured frames.");
        var fighting = GameObject.FindAll<AgentAI>().Count(a => a.Mode == AgentMode.Engaging);
        Array.Sort(frames);
        return new Run(frames.Average(), frames[(int)Math.Ceiling(0.99 * frames.Length) - 1], fighting);
    }

    /// <summary>The first mission opens with its tutorial, which holds play still: taps it away as a player does.</summary>
    private static void CloseTutorial(World world)
    {
        world.Step(1f / 60f);
        var close = GameObject.Find("TapToClose")!.GetComponent<RectTransform>()!;
        world.Input.Scripted.PressPointer(1, world.Ui.ScreenPointOf(close));
        world.Step(1f / 60f);
        world.Input.Scripted.ReleasePointer(1);
        world.Step(1f / 60f);
        if (world.Clock.TimeScale == 0) throw new InvalidOperationException("The tutorial still holds play.");
    }

    /// <summary>A walled square yard: the player in one corner, crate rows every fourth row, agents spread over the far half.</summary>
    private static string Yard(int agents)
    {
        var map = new StringBuilder("objective: clear\nreward: 1\nmap:\n");
        var placed = 0;
        for (var z = 0; z < Side; z++)
        {
            for (var x = 0; x < Side; x++)
            {
                var edge = x == 0 || z == 0 || x == Side - 1 || z == Side - 1;
                char c = edge ? '#' : x == 2 && z == 2 ? 'P' : z % 4 == 0 && x % 6 is 2 or 3 ? '=' : '.';
                if (c == '.' && z > Side / 3 && z % 4 is 1 or 2 && x % 2 == 1 && placed < agents)
                {
                    c = 'e';
                    placed++;
                }
                map.Append(c);
            }
            map.Append('\n');
        }
        if (placed < agents) throw new InvalidOperationException($"The yard holds {placed} agents, not {agents}.");
        return map.ToString();
    }
}
