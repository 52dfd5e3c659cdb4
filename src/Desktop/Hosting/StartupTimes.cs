using System.Diagnostics;
using System.Globalization;
using TriFront.Engine;
using TriFront.Engine.Scenes;
using TriFront.Game.Menus;
using TriFront.Scenes.Start;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// When a run that starts at the start scene showed it, how long its wait held the menu back, and when the
/// menu answered the player; milliseconds since the process started, each taken when a frame went on screen.
/// </summary>
public sealed class StartupTimes
{
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private BackgroundLoad? heldLoad;
    private double heldSinceMs;

    /// <summary>The end of the first frame of the start scene; null when the run did not start there.</summary>
    public double? StartScreenMs { get; private set; }

    /// <summary>How long the start scene held its load back; null until it let it go.</summary>
    public double? WaitMs { get; private set; }

    /// <summary>The end of the first frame that showed the main menu after the start scene.</summary>
    public double? InteractiveMenuMs { get; private set; }

    /// <summary>Textures the menu's first frame uploaded while drawing, not ahead.</summary>
    public int MenuFrameUploads { get; private set; }

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceProcessStartMs() => (DateTime.UtcNow - ProcessStart).TotalMilliseconds;

    /// <summary>Takes the milestones this frame reached; call once after each frame, with the time it went on screen and the uploads its drawing made.</summary>
    public void AfterFrame(World world, double nowMs, int uploadsWhileDrawing = 0)
    {
        if (InteractiveMenuMs != null) return;
        var active = world.Scenes.Active.Name;
        if (StartScreenMs == null)
        {
            if (active == StartScene.Name) StartScreenMs = nowMs;
            else return;
        }
        if (heldLoad == null && world.Scenes.InBackground is { } load)
        {
            heldLoad = load;
            heldSinceMs = nowMs;
        }
        if (heldLoad is { AllowActivation: true } && WaitMs == null) WaitMs = nowMs - heldSinceMs;
        if (active != SceneNames.MainMenu) return;
        InteractiveMenuMs = nowMs;
        MenuFrameUploads = uploadsWhileDrawing;
    }

    /// <summary>The start-up lines, or null when the run did not go from the start scene to the menu.</summary>
    public string? Summary() => StartScreenMs is { } shown && InteractiveMenuMs is { } menu
        ? string.Create(CultureInfo.InvariantCulture,
            $"startup: start screen at {shown:0} ms\nstartup: interactive menu at {menu:0} ms, start wait {WaitMs ?? 0:0} ms, {MenuFrameUploads} textures uploaded in its first frame")
        : null;
}
