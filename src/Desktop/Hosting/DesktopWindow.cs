using System.Diagnostics;
using Raylib_cs;
using TriFront.Desktop.Audio;
using TriFront.Desktop.Drawing;
using TriFront.Desktop.Input;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Hosting;
using EngineTexture = TriFront.Engine.Rendering.Texture;
using TextureUploadQueue = TriFront.Engine.Rendering.TextureUploadQueue;

namespace TriFront.Desktop.Hosting;

/// <summary>The Raylib window and everything that lives as long as it: fonts, renderers, input and sound.</summary>
public sealed partial class DesktopWindow : IDisposable
{
    /// <summary>Window size at start: the canvases' reference size, so the UI starts unscaled.</summary>
    public const int StartWidth = 1280, StartHeight = 720;

    /// <summary>Smallest window the player can shrink it to: the least room the HUD and the menus are laid out for.</summary>
    public const int MinWidth = 960, MinHeight = 600;

    /// <summary>Milliseconds between input polls while a frame waits for the cap, so a quick click is not missed.</summary>
    private const int IdlePollMs = 1;

    /// <summary>Real seconds a frame spends uploading new textures ahead of the frames that show them.</summary>
    private const double UploadAheadSeconds = 0.004;

    private readonly FontSet fonts;
    private readonly FontSet boldLatin;
    private readonly TextureCache textures;
    private readonly SceneRenderer scene;
    private readonly CanvasDrawer canvases;
    private readonly DrawRecorder recorder = new();
    private DrawListPlayer? player;
    private readonly RaylibAudioBackend? audio;
    private readonly RaylibInputBackend input;
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    // Set once the first frame is up: handing the window its pixels took that frame 4-5 ms.
    private Task<EngineTexture>? iconToApply;

    private DesktopWindow(RaylibInputBackend input, RaylibAudioBackend? audio, WindowFonts made, TextureUploadQueue madeTextures, Task<EngineTexture> icon)
    {
        this.input = input;
        this.audio = audio;
        iconToApply = icon;
        // A font that could not be made throws here as it was thrown, a missing file by its path.
        fonts = FontSet.From(made.Text.GetAwaiter().GetResult());
        boldLatin = FontSet.From(made.BoldLatin.GetAwaiter().GetResult());
        textures = new TextureCache(madeTextures);
        scene = new SceneRenderer(textures, fonts, recorder);
        canvases = new CanvasDrawer(textures, new CanvasTextDrawer(fonts, boldLatin, recorder), recorder);
    }

    /// <summary>
    /// Opens the window as <paramref name="opening"/> says and hooks its input and sound to the world, which
    /// <paramref name="besideOpening"/> makes (and starts) on a thread of its own while the window opens; the
    /// fonts may still be in the making. Returns the window and the world, now the current one here.
    /// </summary>
    public static (DesktopWindow Window, World World) Open(LaunchOptions options, WindowFonts fonts, WindowOpening opening, Func<WorldHandOff> besideOpening)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var icon = WindowIcon.StartMaking();
        // A sound system can take tens of milliseconds to answer, and it needs no window: it opens beside it.
        var audioOpening = options.Mute ? null : BackgroundWork.Start("Sound device", RaylibAudioBackend.OpenDevice);
        // Opened before the work beside the window starts, so the textures that work makes are uploaded ahead too.
        var madeTextures = new TextureUploadQueue();
        var world = OpenWithAntiAliasing(opening, besideOpening);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // No Raylib frame cap: its wait does not poll input, so the window waits itself (WaitForFrameCap).
        Raylib.SetTargetFPS(0);
        // Esc belongs to the game (pause and cancel), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Log.Info($"Window open, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}.");
        var input = new RaylibInputBackend(world.Input);
        world.Input.Backend = input;
        var audio = audioOpening == null ? null : RaylibAudioBackend.Over(audioOpening.GetAwaiter().GetResult());
        if (audio != null) world.Audio.Backend = audio;
        var window = new DesktopWindow(input, audio, fonts, madeTextures, icon);
        window.RestorePlacement();
        window.ApplyDisplaySettings();
        return (window, world);
    }

    /// <summary>True once the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>
    /// Draws the world's active scene and canvases and shows them; returns the time spent drawing, through
    /// the buffer swap (where a software renderer rasterises), without the wait for the frame cap.
    /// </summary>
    public TimeSpan DrawFrame(World world)
    {
        // Input is read between update and drawing too, so a click during a long frame is split in two polls.
        PollInput();
        var start = Stopwatch.GetTimestamp();
        textures.UploadMade(UploadAheadSeconds);
        Raylib.BeginDrawing();
        DrawContents(world);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
        LastShownMs = StartupTimes.SinceProcessStartMs();
        var drawn = Stopwatch.GetElapsedTime(start);
        input.Sample();
        WaitForFrameCap();
        ApplyDisplaySettings();
        return drawn;
    }

    private void PollInput()
    {
        Raylib.PollInputEvents();
        input.Sample();
    }

    /// <summary>When the last frame went on screen, in milliseconds since the process started.</summary>
    public double LastShownMs { get; private set; }

    /// <summary>Textures the last frame uploaded while drawing, not ahead.</summary>
    public int UploadsWhileDrawing => textures.UploadsWhileDrawing;

    /// <summary>When set, frames follow each other as fast as they are drawn (the timedemo).</summary>
    public bool Uncapped { get; set; }

    /// <summary>Waits out the rest of the frame at the cap, polling input meanwhile.</summary>
    private void WaitForFrameCap()
    {
        if (iconToApply != null)
        {
            WindowIcon.Apply(iconToApply);
            iconToApply = null;
        }
        if (Uncapped)
        {
            frameClock.Restart();
            return;
        }
        var fps = FrameCapFps(Raylib.IsWindowFocused());
        var frame = fps == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(1.0 / fps);
        if (frameClock.Elapsed < frame) PrepareAhead();
        while (frameClock.Elapsed < frame)
        {
            Thread.Sleep(IdlePollMs);
            PollInput();
        }
        frameClock.Restart();
    }

    /// <summary>
    /// One piece of GPU work later frames need, in the time the cap leaves after a shown frame: first the 3D
    /// renderer's shaders and meshes (so a first frame without 3D goes up without them), then the dissolve's
    /// shader code, then the font sizes no text has drawn yet, one a frame.
    /// </summary>
    private void PrepareAhead()
    {
        if (!scene.IsPrepared) scene.Prepare();
        else if (!scene.DissolveWarmed) scene.WarmDissolve();
        else UploadNextFontSize();
    }

    /// <summary>Does all the work <see cref="PrepareAhead"/> spreads over a capped window's first seconds, now.</summary>
    public void PrepareAllAhead()
    {
        scene.Prepare();
        if (!scene.DissolveWarmed) scene.WarmDissolve();
        while (UploadNextFontSize()) { }
    }

    private bool UploadNextFontSize() => fonts.UploadNext() || boldLatin.UploadNext();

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
        FocusFrameDrawer.Draw(world, recorder);
        textures.EndFrame();
        recorder.EndFrame();
    }

    /// <summary>Starts keeping every frame drawn from now on, with the textures they use, for ReplayRecorded.</summary>
    public void StartRecording()
    {
        textures.KeepsEverything = true;
        recorder.Start();
    }

    /// <summary>Stops recording; returns how many frames were kept.</summary>
    public int StopRecording()
    {
        recorder.Stop();
        return recorder.Frames;
    }

    /// <summary>Draws and shows recorded frame N again with Raylib alone.</summary>
    public void ReplayRecorded(int frame) => (player ??= new DrawListPlayer(recorder, scene)).Play(frame);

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
