/*
 * Checks that LC_ALL is "C" between Begin and Dispose of PlainLocaleWhileOpening and then returns
 * to its earlier value, or to being unset.
 */
using System.Runtime.InteropServices;
using TriFront.Desktop.Hosting;

namespace TriFront.Desktop.Tests.Hosting;

public class PlainLocaleWhileOpeningTests
{
    private const string Variable = "LC_ALL";

    [Theory]
    [InlineData(null)]
    [InlineData("en_US.UTF-8")]
    public void The_window_opens_under_the_plain_locale_and_the_players_own_comes_back_after(string? players)
    {
        if (!OperatingSystem.IsLinux()) return;
        // The environment belongs to the whole process, so the value found here is put back in the
        // finally.
        var before = Get();
        Set(players);
        try
        {
            using (PlainLocaleWhileOpening.Begin())
                Assert.Equal("C", Get());

            Assert.Equal(players, Get());
        }
        finally { Set(before); }
    }

    /// <summary>
    /// Asks libc directly, because .NET on Unix keeps its own copy of the environment. An unset
    /// variable gives a null pointer and so null.
    /// </summary>
    private static string? Get() => Marshal.PtrToStringUTF8(getenv(Variable));

    private static void Set(string? value)
    {
        if (value == null) unsetenv(Variable);
        else setenv(Variable, value, 1);
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern nint getenv(string name);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int unsetenv(string name);
}
