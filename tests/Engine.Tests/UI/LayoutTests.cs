/*
 * Pins down how anchors, pivots, canvas scale and parent scale combine into a widget's rectangle.
 * Rect is in canvas units with y pointing up, while ScreenRect is in pixels with y pointing down,
 * so one widget has different y values in the two. Tests place widgets through the Rect helper and
 * compare against results worked out by hand from the 1280 x 720 reference size.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Adds an image and then overrides its anchors and pivot. The same position and size mean
    /// different things afterwards: with both anchors equal the size is the widget's own, and with
    /// anchors apart it is added to the span between them.
    /// </summary>
    private static RectTransform Rect(UiTestScene scene, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Component? parent = null)
    {
        var rect = scene.Add<Image>("Widget", position, size, parent).GetComponent<RectTransform>()!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        return rect;
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1140, 20, 120, 60)]
    [InlineData(1920, 1080, 1.5f, 1710, 30, 180, 90)]
    [InlineData(640, 360, 0.5f, 570, 10, 60, 30)]
    public void A_button_anchored_to_the_top_right_corner_keeps_its_place_at_any_screen_size(
        float screenW, float screenH, float scale, float x, float y, float w, float h)
    {
        var scene = new UiTestScene(new Vector2(screenW, screenH));
        var pause = Rect(scene, Vector2.One, Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(120, 60));

        Assert.Equal(scale, scene.Canvas.ScaleFactor, 4);
        // Unscaled, this is the same for all three screens: x = 1280 - 20 - 120 = 1140 and y = 720
        // - 20 - 60 = 640 from the bottom. Only the screen rectangle below changes, for example
        // 1140 x 1.5 = 1710.
        Assert.Equal(new UiRect(1140, 640, 120, 60), pause.Rect);
        Assert.Equal(new UiRect(x, y, w, h), pause.ScreenRect);
    }

    /// <summary>
    /// At 1280 x 1024 the width ratio is 1 and the height ratio 1.4222. Halfway is their geometric
    /// mean, the square root of 1.4222 = 1.1926, not the average of 1.2111.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1024f / 720f)]
    [InlineData(0.5f, 1.192569f)]
    public void The_scale_follows_width_or_height_as_the_canvas_asks(float match, float expected)
    {
        var scene = new UiTestScene(new Vector2(1280, 1024));
        scene.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
    }

    // Reference 1280 x 720 matched halfway; at least 1024 x 640 units of room.
    [Theory]
    [InlineData(1920, 1080, 1f, 1280, 720)]
    [InlineData(1920, 1080, 0.8f, 1600, 900)]
    [InlineData(1920, 1080, 1.2f, 1137.78f, 640)]     // held at 640 units high
    [InlineData(2560, 1080, 1f, 1516.98f, 640)]       // 21:9: the short side holds it down already
    [InlineData(1280, 1024, 1.5f, 1024, 819.2f)]      // 5:4: the narrow side holds it down
    [InlineData(960, 600, 1f, 1214.3f, 759f)]
    public void The_ui_scale_enlarges_the_canvas_only_while_the_least_room_still_fits(float screenW, float screenH, float uiScale, float width, float height)
    {
        // The scale is capped so that the minimum size still fits. At 1920 x 1080 with a UI scale
        // of 1.2, the wanted 1.5 x 1.2 = 1.8 would leave 600 units of height, so it is held at
        // 1080 / 640 = 1.6875, giving a width of 1137.78.
        var scene = new UiTestScene(new Vector2(screenW, screenH));
        scene.Canvas.MinimumSize = new Vector2(1024, 640);
        scene.World.Ui.Scale = uiScale;

        Assert.Equal(width, scene.Canvas.Size.X, 0.5f);
        Assert.Equal(height, scene.Canvas.Size.Y, 0.5f);
    }

    [Fact]
    public void A_stretched_panel_with_margins_and_a_child_at_its_bottom_left()
    {
        var scene = new UiTestScene(new Vector2(1920, 1080));
        // Stretched over its parent, so a size of -200 x -100 means margins of 100 and 50 on each
        // side: 1280 - 200 = 1080 wide and 720 - 100 = 620 high.
        var panel = Rect(scene, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-200, -100));
        var icon = Rect(scene, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50), panel);

        Assert.Equal(new UiRect(100, 50, 1080, 620), panel.Rect);
        Assert.Equal(new UiRect(110, 60, 50, 50), icon.Rect);
        // The icon's top edge is at 110 units from the bottom, which is 610 from the top, and 610
        // x 1.5 = 915 pixels.
        Assert.Equal(new UiRect(165, 915, 75, 75), icon.ScreenRect);
    }

    [Fact]
    public void Scaling_a_panel_shrinks_it_and_its_children_about_its_pivot()
    {
        var scene = new UiTestScene();
        var panel = Rect(scene, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = Rect(scene, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(100, 100), panel);

        panel.SetUniformScale(0.5f);

        Assert.Equal(new UiRect(540, 310, 200, 100), panel.Rect);
        // The child follows the panel's scaled corner at (740, 410) and is halved itself, so it
        // starts at (690, 360).
        Assert.Equal(new UiRect(690, 360, 50, 50), child.Rect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        var scene = new UiTestScene();
        var panel = Rect(scene, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        // Sliding a whole screen through its transform must not be lost when the layout is worked
        // out again, so both the anchored position and the rectangle are checked.
        panel.Transform.LocalPosition = new Vector3(0, -1000, 0);

        Assert.Equal(new Vector2(0, -1000), panel.AnchoredPosition);
        Assert.Equal(-1000f, panel.Rect.Y);
    }
}
