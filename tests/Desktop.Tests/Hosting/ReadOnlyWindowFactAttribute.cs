namespace TriFront.Desktop.Tests.Hosting;

/// <summary>A test that opens the real window on a data folder made read-only; skipped, with the reason, where either cannot be had.</summary>
public sealed class ReadOnlyWindowFactAttribute : FactAttribute
{
    public ReadOnlyWindowFactAttribute()
    {
        if (!DesktopProcess.CanOpenWindow) Skip = "No DISPLAY and no xvfb-run (apt-get install -y xvfb), so no window can open.";
        else if (ReadOnlyFolder.WhyNot is { } reason) Skip = reason;
    }
}
