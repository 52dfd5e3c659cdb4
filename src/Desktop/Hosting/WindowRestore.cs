using TriFront.Game.State;

namespace TriFront.Desktop.Hosting;

/// <summary>Where a remembered window may come back: on a monitor that is still there, whole and on screen.</summary>
public static class WindowRestore
{
    /// <summary>
    /// The remembered placement moved and shrunk onto the monitor under its centre (the first monitor when
    /// none is), never smaller than the minimum size unless the monitor itself is.
    /// </summary>
    public static WindowPlacement Clamp(WindowPlacement saved, IReadOnlyList<WindowPlacement> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return saved;
        var monitor = monitors.FirstOrDefault(m => Contains(m, saved.X + saved.Width / 2, saved.Y + saved.Height / 2), monitors[0]);
        var width = Math.Clamp(saved.Width, Math.Min(minWidth, monitor.Width), monitor.Width);
        var height = Math.Clamp(saved.Height, Math.Min(minHeight, monitor.Height), monitor.Height);
        var x = Math.Clamp(saved.X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(saved.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return new WindowPlacement(x, y, width, height);
    }

    private static bool Contains(WindowPlacement area, int x, int y) =>
        x >= area.X && x < area.X + area.Width && y >= area.Y && y < area.Y + area.Height;
}
