using Raylib_cs;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Hosting;
using TriFront.Game.State;

namespace TriFront.Desktop.Hosting;

/// <summary>The window's side of the display settings: anti-aliasing at the start, fullscreen, vsync, the frame cap and the remembered place.</summary>
public sealed partial class DesktopWindow
{
    /// <summary>Frames a second while another program has the focus, whatever the cap, so a window left behind costs little.</summary>
    public const int UnfocusedFps = 15;

    private bool fullscreen;
    private bool vsync;
    private WindowPlacement? placement;

    /// <summary>
    /// Multisampling must be asked for before the window exists, and its default depends on the renderer,
    /// which is known only once a window does: when the renderer found differs from the one remembered and
    /// that changes the anti-aliasing in force, the window is opened once more. Returns the world made beside.
    /// </summary>
    private static World OpenWithAntiAliasing(WindowOpening opening, Func<WorldHandOff> besideOpening)
    {
        var world = InitWindowBeside(opening, besideOpening());
        var renderer = GlRenderer.Name() ?? "";
        DesktopSettings.SoftwareRenderer = GlRenderer.IsSoftware(renderer);
        Log.Info($"Renderer: {renderer}; anti-aliasing {DesktopSettings.AntiAliasing}.");
        if (DesktopSettings.AntiAliasing == opening.AntiAliasing) return world;
        Raylib.CloseWindow();
        InitWindow(DesktopSettings.AntiAliasing, opening.VSync);
        return world;
    }

    /// <summary>Opens the window while the handed-off work runs, and takes the world over before returning or throwing.</summary>
    private static World InitWindowBeside(WindowOpening opening, WorldHandOff beside)
    {
        try
        {
            InitWindow(opening.AntiAliasing, opening.VSync);
        }
        catch
        {
            // The world must be whole again before the caller saves it; the window's failure is the one told.
            beside.Wait();
            throw;
        }
        try
        {
            return beside.Finish();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    private static void InitWindow(AntiAliasing antiAliasing, bool vsync)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (antiAliasing == AntiAliasing.Msaa4x) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        using (PlainLocaleWhileOpening.Begin()) Raylib.InitWindow(StartWidth, StartHeight, "TriFront");
        // Every later window call would crash natively on a window that did not open.
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened. " + DisplayCheck.NoDisplayMessage);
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
}
