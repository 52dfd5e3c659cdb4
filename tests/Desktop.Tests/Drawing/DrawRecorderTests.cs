/*
 * Checks that DrawRecorder gives back each recorded frame with exactly the draws added to it. Both
 * tests follow the order the recorder expects: Start, then Add for each draw with EndFrame closing
 * the frame, then Stop, and only then read Frames and Frame. The first covers the edges of a
 * recording, the second its growth past one block of storage.
 */
using TriFront.Desktop.Drawing;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class DrawRecorderTests
{
    [Fact]
    public void Frames_hold_their_own_draws_in_order_and_the_unfinished_frame_is_dropped_at_the_stop()
    {
        var recorder = new DrawRecorder();
        // Comes before Start, so it must not count as a frame.
        recorder.EndFrame();
        recorder.Start();
        Draw(recorder, DrawCommandKind.Clear, DrawCommandKind.Mesh, DrawCommandKind.Text);
        recorder.EndFrame();
        // Nothing was drawn since the last EndFrame, yet this still makes a frame, the empty
        // string in the expected list.
        recorder.EndFrame();
        Draw(recorder, DrawCommandKind.Rectangle);
        recorder.EndFrame();
        // This draw is never closed by an EndFrame before Stop, so it is dropped, and the late
        // EndFrame must not bring it back.
        Draw(recorder, DrawCommandKind.Clear);
        recorder.Stop();
        recorder.EndFrame();

        Assert.Equal(3, recorder.Frames);
        Assert.Equal(
            ["Clear Mesh Text", "", "Rectangle"],
            Enumerable.Range(0, recorder.Frames).Select(frame => string.Join(" ", recorder.Frame(frame).ToArray().Select(c => c.Kind))));
    }

    [Theory]
    // frames that fill blocks exactly, frames that leave a remainder, one frame bigger than a block
    [InlineData(new[] { 4096, 4096, 4096, 10 })]
    [InlineData(new[] { 3000, 3000, 3000, 3000, 7 })]
    [InlineData(new[] { 5, DrawRecorder.BlockDraws + 3, 5, DrawRecorder.BlockDraws * 2 + 1, 1 })]
    public void Every_frame_keeps_its_own_draws_whole_however_the_recording_grows(int[] frameSizes)
    {
        var recorder = new DrawRecorder();
        recorder.Start();
        for (var frame = 0; frame < frameSizes.Length; frame++)
        {
            // The index encodes frame and position, so draw 5 of frame 2 is 200005 and a misplaced
            // draw shows up; this holds while a frame has under 100000 draws.
            for (var draw = 0; draw < frameSizes[frame]; draw++) recorder.Add(new DrawCommand(DrawCommandKind.Mesh, Index: frame * 100_000 + draw));
            recorder.EndFrame();
        }
        recorder.Stop();

        Assert.Equal(frameSizes.Length, recorder.Frames);
        for (var frame = 0; frame < frameSizes.Length; frame++)
        {
            var draws = recorder.Frame(frame).ToArray().Select(c => c.Index).ToArray();
            Assert.True(Enumerable.Range(0, frameSizes[frame]).Select(draw => frame * 100_000 + draw).SequenceEqual(draws),
                $"frame {frame} lost or mixed up its draws");
        }
    }

    private static void Draw(DrawRecorder recorder, params DrawCommandKind[] kinds)
    {
        foreach (var kind in kinds) recorder.Add(new DrawCommand(kind));
    }
}
