namespace TriFront.Desktop.Tests.Hosting;

/// <summary>A table of cases that open the real window; skipped, with the reason, where no screen can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProcess.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run (apt-get install -y xvfb), so no window can open.";
    }
}
