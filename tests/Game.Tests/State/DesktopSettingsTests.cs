/*
 * Checks how the static DesktopSettings properties turn raw stored numbers into usable settings.
 * Each test first makes a GameKit, because its world holds the preferences those properties read.
 * The theories write under a storage key and read through the matching property, so what they
 * compare is the correction made in between.
 */
using TriFront.Game.State;

namespace TriFront.Game.Tests.State;

public class DesktopSettingsTests
{
    /// <summary>
    /// Finite values go to the nearest bound (20 gives 60, 400 gives 100), but NaN and positive
    /// infinity both give the default 60, so infinity does not count as a very wide angle.
    /// </summary>
    [Theory]
    [InlineData(75f, 75f)]
    [InlineData(20f, 60f)]
    [InlineData(400f, 100f)]
    [InlineData(float.NaN, 60f)]
    [InlineData(float.PositiveInfinity, 60f)]
    public void A_stored_field_of_view_reads_back_within_60_to_100_degrees(float stored, float read)
    {
        var game = new GameKit();
        game.World.Preferences.SetFloat("fieldOfView", stored);
        Assert.Equal(read, DesktopSettings.FieldOfView);
    }

    /// <summary>
    /// UiScale is clamped, so 10 gives 80, while an unknown FrameCap such as 9 falls back to Fps60.
    /// The softwareRenderer rows store no antiAliasing value: that flag alone decides the default.
    /// </summary>
    [Theory]
    [InlineData("uiScale", 125, "UiScale", 125)]
    [InlineData("uiScale", 10, "UiScale", 80)]
    [InlineData("uiScale", 900, "UiScale", 150)]
    [InlineData("frameCap", 4, "FrameCap", (int)FrameCap.Unlimited)]
    [InlineData("frameCap", 9, "FrameCap", (int)FrameCap.Fps60)]
    [InlineData("frameCap", -3, "FrameCap", (int)FrameCap.Fps60)]
    [InlineData("vsync", 0, "VSync", 0)]
    [InlineData("fullscreen", 7, "Fullscreen", 0)]
    [InlineData("softwareRenderer", 0, "AntiAliasing", (int)AntiAliasing.Msaa4x)]
    [InlineData("softwareRenderer", 1, "AntiAliasing", (int)AntiAliasing.Off)]
    [InlineData("antiAliasing", 5, "AntiAliasing", (int)AntiAliasing.Off)]
    public void A_stored_number_reads_back_as_a_known_setting_else_the_default(string key, int stored, string setting, int read)
    {
        var game = new GameKit();
        game.World.Preferences.SetInt(key, stored);
        Assert.Equal(read, Read(setting));
    }

    [Fact]
    public void First_run_defaults_are_a_vsynced_window_at_60_fps_without_smoothing_until_a_hardware_renderer_is_seen()
    {
        var game = new GameKit();
        Assert.Equal((false, true, FrameCap.Fps60, AntiAliasing.Off, 60f, 100, (WindowPlacement?)null),
            (DesktopSettings.Fullscreen, DesktopSettings.VSync, DesktopSettings.FrameCap, DesktopSettings.AntiAliasing, DesktopSettings.FieldOfView, DesktopSettings.UiScale, DesktopSettings.Window));
        DesktopSettings.Window = new WindowPlacement(40, 30, 1600, 900);
        Assert.Equal(new WindowPlacement(40, 30, 1600, 900), DesktopSettings.Window);
        Assert.Equal(1f, game.World.Ui.Scale);
    }

    /// <summary>
    /// Any name without its own arm reads AntiAliasing, so a new setting needs an arm here or its
    /// rows test the wrong property.
    /// </summary>
    private static int Read(string setting) => setting switch
    {
        "UiScale" => DesktopSettings.UiScale,
        "FrameCap" => (int)DesktopSettings.FrameCap,
        "VSync" => DesktopSettings.VSync ? 1 : 0,
        "Fullscreen" => DesktopSettings.Fullscreen ? 1 : 0,
        _ => (int)DesktopSettings.AntiAliasing,
    };
}
