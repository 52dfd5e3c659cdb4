/*
 * Checks that a slider keeps its value inside its range, turns a pointer position into a value
 * along its direction, and reports real changes. The range tests set properties directly, while
 * the others press and drag at points computed from the slider's screen rectangle. Values are
 * compared with rounding, because they come out of floating-point positions.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class SliderTests
{
    [Theory]
    [InlineData(0f, 1f, false, -0.5f, 0f)]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, 0.3f, 0.3f)]
    [InlineData(9f, 60f, false, 5f, 9f)]
    [InlineData(9f, 60f, false, 75f, 60f)]
    [InlineData(0f, 2f, true, 1.4f, 1f)]
    public void The_value_stays_within_the_range(float min, float max, bool wholeNumbers, float set, float expected)
    {
        var scene = new UiTestScene();
        var slider = scene.Add<Slider>("Zoom", Vector2.Zero, new Vector2(400, 40));
        // The minimum is set first, so in the cases from 9 to 60 it stands above the starting
        // maximum of 1 for a moment. The slider must come through that and still clamp correctly
        // once both limits are in place.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Narrowing_the_range_pulls_the_value_in_and_reports_it()
    {
        var scene = new UiTestScene();
        var slider = scene.Add<Slider>("Zoom", Vector2.Zero, new Vector2(400, 40));
        slider.MaxValue = 60f;
        slider.Value = 50f;
        var reported = new List<float>();
        // Attached after the setup, so the earlier changes to the range and the value are not in
        // the list.
        slider.OnValueChanged.AddListener(reported.Add);

        slider.MaxValue = 30f;
        // Narrowing has already pulled the value from 50 to 30. Setting 30 again changes nothing
        // and must not be reported, so the list holds a single entry.
        slider.Value = 30f;

        Assert.Equal(new[] { 30f }, reported);
    }

    [Fact]
    public void Dragging_along_the_slider_sets_its_value_and_fill()
    {
        var scene = new UiTestScene();
        var slider = scene.Add<Slider>("Volume", Vector2.Zero, new Vector2(400, 40));
        var fill = new GameObject("Fill").AddComponent<RectTransform>();
        fill.Transform.SetParent(slider.Transform, keepWorldPose: false);
        slider.FillRect = fill;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;
        // Gives the screen point at a fraction of the track's length, on its centre line.
        // Fractions above 1 lie beyond the right end.
        Vector2 At(float fraction) => new(track.X + track.Width * fraction, track.Center.Y);

        scene.PressAt(At(0.25f));
        Assert.Equal(0.25f, slider.Value, 3);
        scene.MoveTo(At(0.75f));
        scene.MoveTo(At(0.75f) + new Vector2(0, 300)); // off the track: only the length along it counts
        scene.MoveTo(At(1.4f));
        scene.Release();

        // Four positions give three reports: the move straight down leaves the value at 0.75, and
        // 1.4 is clamped to 1.
        Assert.Equal(new[] { 0.25f, 0.75f, 1f }, reported.Select(v => MathF.Round(v, 3)));
        // At a full value the fill's upper anchor reaches the far end of the slider, so the fill
        // spans its whole length.
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void A_vertical_slider_grows_upwards()
    {
        var scene = new UiTestScene();
        var slider = scene.Add<Slider>("Zoom", Vector2.Zero, new Vector2(40, 400));
        slider.Direction = SliderDirection.BottomToTop;
        var track = slider.GetComponent<RectTransform>()!.ScreenRect;

        // Screen y points down, so YMax is the bottom edge, and a point a fifth of the height
        // above it must read as 0.2.
        scene.PressAt(new Vector2(track.Center.X, track.YMax - track.Height * 0.2f));

        Assert.Equal(0.2f, slider.Value, 3);
    }
}
