/*
 * Builds a small menu on one canvas: a row of environment buttons, a line naming the current
 * choice and a grid of ten missions. The choice is kept in UserStatsHolder: ChooseEnvironment
 * stores the environment's number, and StartMission adds the mission's number and loads the scene
 * for the stored environment. MenuStart applies the stored environment on the first frame, so a
 * mission can be started without picking an environment first.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Scenes;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Menu;

/// <summary>A plain main menu: pick an environment, then one of its ten missions.</summary>
public static class MissionListMenu
{
    /// <summary>
    /// The order is fixed: an entry's index plus one is the environment number stored in
    /// selectedEnvID and used to look up the scene.
    /// </summary>
    private static readonly (string Zh, string En)[] environments = { ("泳池", "Pool"), ("塔楼", "Turren"), ("森林", "Forest") };

    public static void Build()
    {
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().ClearColor = new Color(0.06f, 0.08f, 0.12f);
        new GameObject("UserStatsHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>();
        var canvas = UiKit.Canvas("MainMenu");
        UiKit.Backdrop(canvas, "Backdrop", new Color(0.08f, 0.11f, 0.16f));
        UiKit.Label(canvas, "Title", "TriFront", new Vector2(0.5f, 0.88f), Vector2.Zero, new Vector2(800, 100), 72, new Color(0.95f, 0.8f, 0.35f), bold: true);
        var chosen = UiKit.Label(canvas, "Chosen", "", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(800, 50), 30);
        var envButtons = new List<Button>();
        for (var e = 0; e < environments.Length; e++)
        {
            // A copy per pass, because the click handler would otherwise capture the shared loop
            // variable and see its final value.
            var env = e + 1;
            var caption = LanguageManager.Pick(environments[e].Zh, environments[e].En);
            envButtons.Add(UiKit.Button(canvas, $"Env{env}", caption, new Vector2(0.5f, 0.74f), new Vector2((e - 1) * 300, 0), new Vector2(260, 70),
                new Color(0.2f, 0.35f, 0.55f), () => ChooseEnvironment(env, chosen)));
        }
        for (var m = 0; m < 10; m++)
        {
            var mission = m + 1;
            // Two rows of five: mission 7 has m = 6, which gives column 6 % 5 - 2 = -1 and so x
            // -200, y -110.
            var position = new Vector2((m % 5 - 2) * 200, m < 5 ? 0 : -110);
            UiKit.Button(canvas, $"Mission{mission}", mission.ToString(), new Vector2(0.5f, 0.45f), position, new Vector2(160, 90),
                new Color(0.25f, 0.45f, 0.3f), () => StartMission(mission), fontSize: 40);
        }
        // Math.Max turns a stored 0, no choice yet, into environment 1.
        canvas.AddComponent<MenuStart>().OnStart = () => ChooseEnvironment(Math.Max(1, UserStatsHolder.Instance!.selectedEnvID), chosen);
    }

    /// <summary>
    /// Expects a number from 1 to 3, since it indexes the table at environment - 1.
    /// </summary>
    private static void ChooseEnvironment(int environment, Text chosen)
    {
        UserStatsHolder.Instance!.selectedEnvID = environment;
        var names = environments[environment - 1];
        chosen.Content = LanguageManager.Pick("选择任务：" + names.Zh, "Choose a mission: " + names.En);
    }

    private static void StartMission(int mission)
    {
        var holder = UserStatsHolder.Instance!;
        // Stored before the load, so the mission number is in place when the scene changes.
        holder.selectedLevelID = mission;
        SceneFlow.Load(SceneNames.ForEnvironment(holder.selectedEnvID)!);
    }

    /// <summary>Runs a scene-data action on the first frame, once the holder of the run is known.</summary>
    private sealed class MenuStart : Component
    {
        public Action? OnStart;
        protected override void Start() => OnStart?.Invoke();
    }
}
