using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Store;

namespace TriFront.Game.Tests.Layout;

/// <summary>
/// The HUD and the menus at every window shape from 5:4 to 21:9, at the designed UI scale and at the
/// largest: no control lies over another (a control inside the panel that holds it is fine) and none
/// runs off the screen.
/// </summary>
public class ScreenShapeLayoutTests
{
    private static readonly (int Width, int Height)[] shapes = [(1024, 768), (1280, 1024), (1920, 1080), (2560, 1080), (960, 600)];
    private static readonly string[] views = ["MissionHud", "BombMissionHud", "MainMenu", "Store", "Calendar", "Display", "Controls"];

    public static TheoryData<string, int, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int, int>();
        foreach (var view in views)
            foreach (var (width, height) in shapes)
                foreach (var scale in new[] { 100, DesktopSettings.MaxUiScale })
                    cases.Add(view, width, height, scale);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_control_covers_another_or_leaves_the_screen(string view, int width, int height, int uiScale)
    {
        var game = new GameKit();
        game.World.Ui.ScreenSize = new Vector2(width, height);
        game.World.Preferences.SetInt("uiScale", uiScale);
        // Every control on screen at once, as touch play shows them.
        DesktopSettings.OnScreenControls = OnScreenControls.On;
        var roots = Open(game, view);
        var controls = LayoutSurvey.VisibleControls(roots).ToList();
        // The menu's weapon stands on its pedestal in the 3D scene; no panel may hide it.
        if (view == "MainMenu") controls.Add(LayoutSurvey.Projected(game.Find("Pedestal"), Camera.Main!, new Vector2(width, height)));
        Assert.NotEmpty(controls);
        Assert.True(view != "MissionHud" || controls.Any(c => c.Control.Name == HudControlNames.Fire), "tap-fire shows no FIRE button");
        var where = $"{view} at {width}x{height}, UI scale {uiScale}%";
        var screen = new UiRect(0, 0, width, height);
        var faults = LayoutSurvey.OffScreen(controls, screen).Select(c => $"{c} runs off the screen")
            .Concat(LayoutSurvey.Overlaps(controls).Select(pair => $"{pair.A} lies over {pair.B}"))
            .ToList();
        Assert.True(faults.Count == 0, $"{where}: {string.Join("; ", faults)}");
    }

    private static IReadOnlyList<GameObject> Open(GameKit game, string view)
    {
        switch (view)
        {
            case "MissionHud":
            case "BombMissionHud":
                GameplayStatistic.Seed();
                if (view == "MissionHud") TapToFire(game);
                game.Boot(mission: view == "MissionHud" ? (1, 2) : (3, 3));
                game.Frames(3);
                return Canvases(game);
            case "MainMenu":
                game.Boot(SceneNames.MainMenu);
                game.Frames(3);
                return Canvases(game);
            case "Store":
                game.Boot(SceneNames.MainMenu);
                game.Frames(3);
                game.Tap(game.Find("BtnStore").GetComponent<Button>()!);
                game.Seconds(1.5f);
                return [game.Find("Store")];
            case "Calendar":
                game.Boot(SceneNames.MainMenu);
                game.Frames(3);
                game.Tap(game.Find("BtnSignIn").GetComponent<Button>()!);
                game.Seconds(1.5f);
                return [game.Find("SignInCanvas")];
            default:
                game.Boot(SceneNames.MainMenu);
                game.Frames(3);
                game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
                game.Tap(game.Find(view == "Display" ? "BtnDisplay" : "BtnControls").GetComponent<Button>()!);
                return [game.Find(view + "Panel")];
        }
    }

    /// <summary>Tap-fire shows the FIRE button, which auto-fire (the first-run default) puts away.</summary>
    private static void TapToFire(GameKit game)
    {
        game.World.Settings.SetInt("firstGame", 1);
        game.World.Settings.SetInt("isAutoFire", 0);
    }

    private static IReadOnlyList<GameObject> Canvases(GameKit game) =>
        game.World.Ui.Canvases.Where(c => c.IsActiveAndEnabled).Select(c => c.GameObject).ToList();
}
