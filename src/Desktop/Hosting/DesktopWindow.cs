using System.Diagnostics;
using Raylib_cs;
using TriFront.Desktop.Audio;
using TriFront.Desktop.Drawing;
using TriFront.Desktop.Input;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;

namespace TriFront.Desktop.Hosting;

/// <summary>The Raylib window and everything that lives as long as it: fonts, renderers, input and sound.</summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>Window size at start: the canvases' reference size, so the UI starts unscaled.</summary>
    public const int StartWidth = 1280, StartHeight = 720;

    /// <summary>Smallest window the player can shrink it to, so the layout never degenerates.</summary>
    public const int MinWidth = 640, MinHeight = 360;

    /// <summary>Frame cap on top of vsync, for screens without it (such as a virtual one).</summary>
    public const int TargetFps = 60;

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

    /// <summary>Opens the window and hooks its input and sound to the world.</summary>
    public static DesktopWindow Open(World world, LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(StartWidth, StartHeight, "TriFront");
        // Every later window call would crash natively on a window that did not open.
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened. " + DisplayCheck.NoDisplayMessage);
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
        return new DesktopWindow(input, audio);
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
        var frame = TimeSpan.FromSeconds(1.0 / TargetFps);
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
        var written = CanWriteUnder(path) && Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        input.Sample();
        if (written) Log.Info($"Screenshot written to {path}.");
        else Log.Error($"The screenshot could not be written to {path}.");
        return written;
    }

    // A folder that cannot be made is a failed screenshot, not a crash at the end of the run.
    private static bool CanWriteUnder(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot's folder cannot be made: {e.Message}");
            return false;
        }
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
