/*
 * Checks how UserDataFolder.Find chooses a folder from XDG_DATA_HOME and HOME, using a lookup
 * function so the real process environment is neither read nor changed. On systems other than
 * Linux the tests return at once and pass without checking anything.
 */
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

public class UserDataFolderTests
{
    // "~" stands for an existing home folder, "missing" for one that does not exist.
    [Theory]
    [InlineData("/srv/xdg", "~", "/srv/xdg/TriFront")]
    [InlineData("/srv/xdg", null, "/srv/xdg/TriFront")]
    [InlineData("", "~", "~/.local/share/TriFront")]
    [InlineData(null, "~", "~/.local/share/TriFront")]
    [InlineData("relative/data", "~", "~/.local/share/TriFront")]
    public void TheDataFolderFollowsTheXdgRulesOnLinux(string? xdgDataHome, string? home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var homeFolder = new TempFolder();
        var folder = UserDataFolder.Find(Environment(xdgDataHome, home?.Replace("~", homeFolder.Path)), out var problem);

        Assert.Null(problem);
        Assert.Equal(expected.Replace("~", homeFolder.Path), folder);
    }

    /// <summary>
    /// An empty, relative or nonexistent home must give null and a problem that mentions HOME.
    /// Falling back to a relative path would scatter saves over whatever folder the program was
    /// started from.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, "")]
    [InlineData("relative/data", "missing")]
    [InlineData("", "relative/home")]
    public void WithoutAUsableHomeThereIsNoFolderAndNeverTheCurrentOne(string? xdgDataHome, string? home)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var scratch = new TempFolder();
        var folder = UserDataFolder.Find(Environment(xdgDataHome, home == "missing" ? scratch.File("gone") : home), out var problem);

        Assert.Null(folder);
        Assert.Contains("HOME", problem);
    }

    /// <summary>
    /// Names other than these two read as null, like unset variables.
    /// </summary>
    private static Func<string, string?> Environment(string? xdgDataHome, string? home) =>
        name => name switch { "XDG_DATA_HOME" => xdgDataHome, "HOME" => home, _ => null };
}
