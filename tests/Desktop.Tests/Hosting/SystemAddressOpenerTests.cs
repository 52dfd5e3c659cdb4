/*
 * Checks which addresses SystemAddressOpener passes to the system and how the command is built.
 * Open is given a recording launcher in place of a real one, so no browser or mail program starts,
 * and StartInfo is called directly where the platform matters.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using TriFront.Desktop.Hosting;

namespace TriFront.Desktop.Tests.Hosting;

public class SystemAddressOpenerTests
{
    /// <summary>
    /// The launcher reports success and keeps what it was given, so an empty list means that Open
    /// refused the address before launching.
    /// </summary>
    private static List<ProcessStartInfo> OpenRecorded(string address)
    {
        var started = new List<ProcessStartInfo>();
        new SystemAddressOpener(info => { started.Add(info); return true; }).Open(address);
        return started;
    }

    [Theory]
    [InlineData("https://example.org/privacy?lang=en&x=1")]
    [InlineData("http://example.org")]
    [InlineData("mailto:help@example.org")]
    [InlineData("https://example.org/a;b|c$(whoami)`id`")]
    public void A_web_or_mail_address_goes_to_the_system_opener_as_one_argument_without_a_shell(string address)
    {
        var started = Assert.Single(OpenRecorded(address));
        // The address must be one list entry, unchanged: characters such as ; | $ and backticks
        // would have a meaning in a shell.
        Assert.Equal([address], started.ArgumentList);
        Assert.Equal("", started.Arguments);
        Assert.False(started.UseShellExecute, "the address went through a shell");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("https://example.org/ --new-window")]
    [InlineData("https://exa\nmple.org")]
    [InlineData("mailto:")]
    [InlineData("https://")]
    [InlineData("")]
    public void Any_other_address_is_refused_and_starts_nothing(string address)
    {
        Assert.Empty(OpenRecorded(address));
        Assert.Null(SystemAddressOpener.StartInfo(address, OSPlatform.Linux));
    }

    [Theory]
    [InlineData("LINUX", "xdg-open")]
    [InlineData("FREEBSD", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("WINDOWS", "explorer")]
    public void Each_platform_opens_with_its_own_tool(string platform, string tool)
    {
        // OSPlatform.Create builds a platform from its name, so the four cases run on whichever
        // system hosts the tests.
        var info = SystemAddressOpener.StartInfo("https://example.org", OSPlatform.Create(platform))!;
        Assert.Equal(tool, info.FileName);
        Assert.Equal(["https://example.org"], info.ArgumentList);
    }
}
