using System.Diagnostics;
using System.Text;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Bench;

/// <summary>
/// Headless cost of enemy AI: plays a 48 x 48 cell yard with rows of crates and N tactical agents
/// at 60 frames per second, and reports the milliseconds a frame takes beyond the same yard empty.
/// Run with: dotnet run -c Release --project tools/Bench [agents...]
/// </summary>
public static class AiFrameBench
{
    private const int Side = 48;
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 600;

    public static void Main(string[] args)
    {
        var counts = args.Length > 0 ? args.Select(int.Parse).ToArray() : new[] { 10, 50, 200 };
        // A throwaway round first, so compiling the code on first use does not land in any figure.
        FrameMilliseconds(10, out _);
        var baseline = FrameMilliseconds(0, out _);
        var report = new StringBuilder($"empty yard: {baseline:0.000} ms per frame\n");
        report.AppendLine("agents | frame ms | AI ms (frame - empty) | fighting");
        foreach (var n in counts)
        {
            var frame = FrameMilliseconds(n, out var fighting);
            report.AppendLine($"{n,6} | {frame,8:0.000} | {frame - baseline,21:0.000} | {fighting,8}");
        }
        // The scenes log as they load and play; the figures come last so they are easy to find.
        Console.WriteLine(report);
    }

    private static double FrameMilliseconds(int agents, out int fighting)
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
        for (var i = 0; i < WarmUpFrames; i++) world.Step(1f / 60f);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) world.Step(1f / 60f);
        clock.Stop();
        fighting = GameObject.FindAll<AgentAI>().Count(a => a.Mode == AgentMode.Engaging);
        return clock.Elapsed.TotalMilliseconds / MeasuredFrames;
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
