/*
 * Checks how WindowOpening.Read turns stored preferences and the safe-start flag into the
 * anti-aliasing and vsync a window opens with, using a store held in memory.
 */
using TriFront.Desktop.Hosting;
using TriFront.Engine.Persistence;
using TriFront.Game.State;

namespace TriFront.Desktop.Tests.Hosting;

public class WindowOpeningTests
{
    /// <summary>What the preferences hold ("key=value;..."), whether the start is safe, and what the window must open with.</summary>
    [Theory]
    [InlineData("", false, AntiAliasing.Off, true)]
    [InlineData("softwareRenderer=0", false, AntiAliasing.Msaa4x, true)]
    [InlineData("antiAliasing=1;vsync=0", false, AntiAliasing.Msaa4x, false)]
    [InlineData("antiAliasing=9", false, AntiAliasing.Off, true)]
    [InlineData("softwareRenderer=0;antiAliasing=1;vsync=0", true, AntiAliasing.Off, true)]
    public void The_window_opens_with_the_anti_aliasing_and_vsync_the_world_will_hold(string stored, bool safeStart, AntiAliasing antiAliasing, bool vsync)
    {
        var preferences = SettingsStore.InMemory();
        foreach (var pair in stored.Split(';', StringSplitOptions.RemoveEmptyEntries))
            preferences.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1]));

        // With nothing stored the result is Off, with softwareRenderer=0 it is Msaa4x, and a
        // stored antiAliasing=1 gives Msaa4x without that key. The unknown value 9 falls back to
        // Off, and a safe start overrides all three stored values.
        Assert.Equal(new WindowOpening(antiAliasing, vsync), WindowOpening.Read(preferences, safeStart));
    }
}
