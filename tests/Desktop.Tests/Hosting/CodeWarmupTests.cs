using TriFront.Desktop.Hosting;
using TriFront.Engine.Hosting;

namespace TriFront.Desktop.Tests.Hosting;

public class CodeWarmupTests
{
    [Fact]
    public void Warming_the_whole_game_ends_without_taking_the_process_down()
    {
        // An exception escaping the background thread would end the test run itself.
        var warmup = CodeWarmup.Start(DesktopHost.GameAssemblies);
        Assert.True(warmup.Join(TimeSpan.FromSeconds(30)), "the warm-up did not end within 30 s");
    }
}
