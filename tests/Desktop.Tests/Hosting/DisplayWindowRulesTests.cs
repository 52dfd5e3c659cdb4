/*
 * Checks the window rules that need no open window, as tables of input and expected result: which
 * renderer names count as software, where a remembered window is placed, and which frame cap
 * applies. The first two are plain functions of their arguments, while the cap also depends on the
 * static DesktopSettings.
 */
using TriFront.Desktop.Hosting;
using TriFront.Engine;
using TriFront.Game.State;

namespace TriFront.Desktop.Tests.Hosting;

public class DisplayWindowRulesTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Microsoft Basic Render Driver Software", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Only_a_software_renderer_counts_as_one(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    /// <summary>
    /// Side by side: the second monitor starts at x = 1920, where the first ends, and reaches to x
    /// = 4480. A window at (5000, 3000) is on neither, so it is centred on the first: (1920 - 1280)
    /// / 2 = 640 and (1080 - 720) / 2 = 360.
    /// </summary>
    private static readonly WindowPlacement[] twoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];

    [Theory]
    [InlineData(100, 80, 1280, 720, 100, 80, 1280, 720)]        // fits: kept as it was
    [InlineData(2200, 300, 1600, 900, 2200, 300, 1600, 900)]    // on the second monitor
    [InlineData(5000, 3000, 1280, 720, 640, 360, 1280, 720)]    // its monitor is gone: back on the first, whole
    [InlineData(-400, -50, 1280, 720, 0, 0, 1280, 720)]         // half off the left edge
    [InlineData(10, 10, 4000, 3000, 0, 0, 1920, 1080)]          // bigger than the monitor
    [InlineData(10, 10, 300, 200, 10, 10, 960, 600)]            // under the least size
    public void A_remembered_window_comes_back_whole_on_a_monitor(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh),
            WindowRestore.Clamp(new WindowPlacement(x, y, w, h), twoMonitors, DesktopWindow.MinWidth, DesktopWindow.MinHeight));

    [Theory]
    [InlineData(FrameCap.Fps30, true, 30)]
    [InlineData(FrameCap.Fps144, true, 144)]
    [InlineData(FrameCap.Unlimited, true, 0)]
    [InlineData(FrameCap.Fps144, false, 15)]
    [InlineData(FrameCap.Unlimited, false, 15)]
    public void The_frame_cap_follows_the_setting_and_drops_to_15_in_the_background(FrameCap cap, bool focused, int fps)
    {
        // Built only for what its constructor does, before the static setting is written.
        _ = new World();
        DesktopSettings.FrameCap = cap;
        // 0 stands for no cap. Without focus even Unlimited becomes 15.
        Assert.Equal(fps, DesktopWindow.FrameCapFps(focused));
    }
}
