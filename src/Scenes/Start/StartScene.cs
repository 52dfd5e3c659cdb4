/*
 * Builds the opening screen in a single call: a camera, a loader object, a statistics object and a
 * canvas holding the texts and the progress bar. Build creates and wires these objects and returns
 * nothing. Loader and bar meet only in the LoadProgressBar component on the canvas, which is
 * handed both, so the two must be created before it.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Rendering;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Scenes.Kit;

namespace TriFront.Scenes.Start;

/// <summary>The start scene: the title, a progress bar and the loader that brings in the main menu.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build()
    {
        // The initializer sets the tag before AddComponent runs, so the object is already tagged
        // as the main camera when its Camera is added.
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().ClearColor = new Color(0.05f, 0.07f, 0.1f);
        var loader = new GameObject("Loader").AddComponent<LOADING>();
        new GameObject("GameplayStatistic").AddComponent<TriFront.Game.Store.GameplayStatistic>();
        var canvas = UiKit.Canvas("LoadingScreen");
        var backdrop = UiKit.Backdrop(canvas, "Backdrop", Color.White);
        backdrop.Sprite = new TriFront.Engine.UI.Sprite(ProceduralTextures.Gradient("start backdrop", 64, new Color(0.1f, 0.16f, 0.24f), new Color(0.02f, 0.03f, 0.05f)));
        UiKit.Label(canvas, "Title", "TriFront", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1000, 160), 120, new Color(0.95f, 0.8f, 0.35f), bold: true);
        // Pick runs once, while the scene is built, so the language must be settled before Build
        // is called.
        UiKit.Label(canvas, "Tagline", LanguageManager.Pick("三大战区 · 三十个任务", "Three fronts · thirty missions"), new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(1000, 60), 32, new Color(0.8f, 0.85f, 0.9f));
        var bar = UiKit.Bar(canvas, "Progress", new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(720, 26), new Color(0.15f, 0.18f, 0.22f), new Color(0.95f, 0.75f, 0.25f));
        UiKit.Label(canvas, "Loading", LanguageManager.Pick("加载中…", "Loading…"), new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(600, 40), 24, new Color(0.7f, 0.75f, 0.8f));
        UiKit.Label(canvas, "Version", "v" + GameVersion.Text, new Vector2(1f, 0f), new Vector2(-110, 30), new Vector2(180, 36), 22, new Color(0.55f, 0.6f, 0.68f));
        // Created on every call, with no condition here; the tie to safe mode is the SafeModeOnly
        // component on the label's own object. Its height of 0.33 lies in the gap between the
        // tagline at 0.47 and the bar at 0.22.
        UiKit.Label(canvas, "SafeStartNotice", LanguageManager.Pick("安全启动：已改用安全设置，可在设置中“恢复我的设置”。", "Safe start: safe settings are in use; Settings > Restore my settings brings yours back."),
            new Vector2(0.5f, 0.33f), Vector2.Zero, new Vector2(1100, 40), 24, new Color(1f, 0.55f, 0.35f)).GameObject.AddComponent<SafeModeOnly>();
        var display = canvas.AddComponent<LoadProgressBar>();
        display.loader = loader;
        display.bar = bar;
    }
}
