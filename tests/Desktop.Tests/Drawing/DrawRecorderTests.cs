using TriFront.Desktop.Drawing;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class DrawRecorderTests
{
    [Fact]
    public void Frames_hold_their_own_draws_in_order_and_the_unfinished_frame_is_dropped_at_the_stop()
    {
        var recorder = new DrawRecorder();
        recorder.EndFrame();
        recorder.Start();
        Draw(recorder, DrawCommandKind.Clear, DrawCommandKind.Mesh, DrawCommandKind.Text);
        recorder.EndFrame();
        recorder.EndFrame();
        Draw(recorder, DrawCommandKind.Rectangle);
        recorder.EndFrame();
        Draw(recorder, DrawCommandKind.Clear);
        recorder.Stop();
        recorder.EndFrame();

        Assert.Equal(3, recorder.Frames);
        Assert.Equal(
            ["Clear Mesh Text", "", "Rectangle"],
            Enumerable.Range(0, recorder.Frames).Select(frame => string.Join(" ", recorder.Frame(frame).ToArray().Select(c => c.Kind))));
    }

    private static void Draw(DrawRecorder recorder, params DrawCommandKind[] kinds)
    {
        foreach (var kind in kinds) recorder.Add(new DrawCommand(kind));
    }
}
