using System.Diagnostics;
using Raylib_cs;
using TriFront.Desktop.Audio;
using TriFront.Desktop.Drawing;
using TriFront.Desktop.Input;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Game.State;

namespace TriFront.Desktop.Hosting;

/// <summary>The Raylib window and everything that lives as long as it: fonts, renderers, input and sound.</summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>Window size at start: the canvases' reference size, so the UI starts unscaled.</summary>
    public const int StartWidth = 1280, StartHeight = 720;

    /// <summary>Smallest window the player can shrink it to: the least room the HUD and the menus are laid out for.</summary>
    public const int MinWidth = 960, MinHeight = 600;

    /// <summary>Frames a second while another program has the focus, whatever the cap, so a window left behind costs little.</summary>
    public const int UnfocusedFps = 15;

    /// <summary>Milliseconds between input polls while a frame waits for the cap, so a quick click is not missed.</summary>
    private const int IdlePollMs = 1;

    private readonly FontSet fonts;
    private readonly FontSet boldLatin;
    private readonly TextureCache textures;
    private readonly SceneRenderer scene;
    private readonly CanvasDrawer canvases;
    private readonly RaylibAudioBackend? audio;
    private readonly RaylibInputBackend input;
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    private bool fullscreen;
    private bool vsync;
    private WindowPlacement? placement;

    private DesktopWindow(RaylibInputBackend input, RaylibAudioBackend? audio)
    {
        this.input = input;
        this.audio = audio;
        fonts = FontSet.Load(AssetPaths.TextFont);
        // Latin letters only: the bold face is for English texts, and every glyph costs atlas space.
        boldLatin = FontSet.Load(AssetPaths.BoldLatinFont, codePoint => codePoint < CanvasTextDrawer.BoldLatinEnd);
        textures = new TextureCache();
        scene = new SceneRenderer(textures, fonts);
        canvases = new CanvasDrawer(textures, new CanvasTextDrawer(fonts, boldLatin));
    }

    /// <summary>Opens the window as the display settings say and hooks its input and sound to the world.</summary>
    public static DesktopWindow Open(World world, LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWithAntiAliasing();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        WindowIcon.Apply();
        // No Raylib frame cap: its wait does not poll input, so the window waits itself (WaitForFrameCap).
        Raylib.SetTargetFPS(0);
        // Esc belongs to the game (pause and cancel), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window open, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}.");
        var input = new RaylibInputBackend(world.Input);
        world.Input.Backend = input;
        var audio = options.Mute ? null : RaylibAudioBackend.TryOpen();
        if (audio != null) world.Audio.Backend = audio;
        var window = new DesktopWindow(input, audio);
        window.RestorePlacement();
        window.ApplyDisplaySettings();
        return window;
    }

    /// <summary>
    /// Multisampling must be asked for before the window exists, and its default depends on the renderer,
    /// which is known only once a window does: when the renderer found differs from the one remembered and
    /// that changes the anti-aliasing in force, the window is opened once more.
    /// </summary>
    private static void OpenWithAntiAliasing()
    {
        var wanted = DesktopSettings.AntiAliasing;
        InitWindow(wanted);
        var renderer = GlRenderer.Name() ?? "";
        DesktopSettings.SoftwareRenderer = GlRenderer.IsSoftware(renderer);
        Log.Info($"Renderer: {renderer}; anti-aliasing {DesktopSettings.AntiAliasing}.");
        if (DesktopSettings.AntiAliasing == wanted) return;
        Raylib.CloseWindow();
        InitWindow(DesktopSettings.AntiAliasing);
    }

    private static void InitWindow(AntiAliasing antiAliasing)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (DesktopSettings.VSync) flags |= ConfigFlags.VSyncHint;
        if (antiAliasing == AntiAliasing.Msaa4x) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, "TriFront");
    }

    /// <summary>Puts the window back where and as big as it was, kept whole on a monitor that is still there.</summary>
    private void RestorePlacement()
    {
        if (DesktopSettings.Window is not { } saved) return;
        var monitors = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(MonitorArea).ToList();
        var restored = WindowRestore.Clamp(saved, monitors, MinWidth, MinHeight);
        Raylib.SetWindowSize(restored.Width, restored.Height);
        Raylib.SetWindowPosition(restored.X, restored.Y);
        placement = restored;
    }

    private static WindowPlacement MonitorArea(int monitor)
    {
        var corner = Raylib.GetMonitorPosition(monitor);
        return new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    /// <summary>
    /// Brings the window in line with the display settings (fullscreen and vsync follow a change at once)
    /// and remembers its place and size while it is a window.
    /// </summary>
    private void ApplyDisplaySettings()
    {
        if (DesktopSettings.Fullscreen != fullscreen)
        {
            // Borderless at the monitor's size: no change of video mode, and leaving it restores the window.
            Raylib.ToggleBorderlessWindowed();
            fullscreen = !fullscreen;
        }
        if (DesktopSettings.VSync != vsync)
        {
            vsync = DesktopSettings.VSync;
            if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (!fullscreen) RememberPlacement();
    }

    private void RememberPlacement()
    {
        var corner = Raylib.GetWindowPosition();
        var now = new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (now == placement) return;
        placement = now;
        DesktopSettings.Window = now;
    }

    /// <summary>Frames a second the window waits for, 0 for none: the display settings' cap, or <see cref="UnfocusedFps"/> while in the background.</summary>
    public static int FrameCapFps(bool focused)
    {
        var cap = DesktopSettings.FramesPerSecond(DesktopSettings.FrameCap);
        return focused ? cap : cap == 0 ? UnfocusedFps : Math.Min(cap, UnfocusedFps);
    }

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>
    /// Draws the world's active scene and canvases and shows them; returns the milliseconds spent drawing,
    /// up to the buffer swap, so the wait for the frame cap is not counted.
    /// </summary>
    public double DrawFrame(World world)
    {
        // Input is read between update and drawing too, so a click during a long frame is split in two polls.
        PollInput();
        var clock = Stopwatch.StartNew();
        Raylib.BeginDrawing();
        DrawContents(world);
        Rlgl.DrawRenderBatchActive();
        var drawMs = clock.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        input.Sample();
        WaitForFrameCap();
        ApplyDisplaySettings();
        return drawMs;
    }

    private void PollInput()
    {
        Raylib.PollInputEvents();
        input.Sample();
    }

    /// <summary>Waits out the rest of the frame at the cap, polling input meanwhile.</summary>
    private void WaitForFrameCap()
    {
        var fps = FrameCapFps(Raylib.IsWindowFocused());
        var frame = fps == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(1.0 / fps);
        while (frameClock.Elapsed < frame)
        {
            Thread.Sleep(IdlePollMs);
            PollInput();
        }
        frameClock.Restart();
    }

    /// <summary>Draws the frame once more and writes it to the PNG at the full path; false, with the reason logged, when it cannot be written.</summary>
    public bool SaveScreenshot(World world, string path)
    {
        Raylib.BeginDrawing();
        DrawContents(world);
        // The screen is read before the swap, so the pending batch must reach the back buffer first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        input.Sample();
        if (written) Log.Info($"Screenshot written to {path}.");
        else Log.Error($"The screenshot could not be written to {path}.");
        return written;
    }

    private void DrawContents(World world)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        scene.Draw(width, height);
        canvases.Draw(world);
        FocusFrameDrawer.Draw(world);
        textures.EndFrame();
    }

    public void Dispose()
    {
        audio?.Dispose();
        input.Dispose();
        scene.Dispose();
        textures.Dispose();
        boldLatin.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
