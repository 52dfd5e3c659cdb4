namespace TriFront.Desktop.Tests.Hosting;

/// <summary>A test that opens the real window; skipped, with the reason, where no screen can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run (apt-get install -y xvfb), so no window can open.";
    }
}
