/*
 * Checks a watchdog against real time: about 2 s of frames some 50 ms apart must bring no
 * callback, and one silence longer than NoFrameSeconds must bring exactly one.
 */
using TriFront.Desktop.Soak;

namespace TriFront.Desktop.Tests.Soak;

public class SoakWatchdogTests
{
    [Fact]
    public void The_watchdog_stays_quiet_while_frames_come_and_calls_back_once_when_they_stop()
    {
        var calls = new List<double>();
        // The callback has to come while the test's own thread sleeps, so it runs on another
        // thread and the list is locked.
        using var watchdog = new SoakWatchdog(seconds => { lock (calls) calls.Add(seconds); });
        for (var frame = 0; frame < 40; frame++)
        {
            watchdog.Frame();
            Thread.Sleep(50);
        }
        lock (calls) Assert.True(calls.Count == 0, "the watchdog called a run stuck while its frames kept coming");

        Thread.Sleep(TimeSpan.FromSeconds(SoakWatchdog.NoFrameSeconds + 1.5));

        lock (calls)
        {
            Assert.True(calls.Count == 1, $"the watchdog called back {calls.Count} times for one stop of the frames");
            Assert.InRange(calls[0], SoakWatchdog.NoFrameSeconds, SoakWatchdog.NoFrameSeconds + 1.5);
        }
    }
}
