/*
 * Checks what an image shows: the limits of its fill amount, the part of a filled bar that is
 * visible, and its colour after group fades. Expected rectangles are in screen pixels with y
 * pointing down, on the default 1280 x 720 scene.
 */
using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_between_empty_and_full(float set, float expected)
    {
        var bar = new UiTestScene().Add<Image>("HealthBar", Vector2.Zero, new Vector2(200, 20));

        bar.FillAmount = set;

        Assert.Equal(expected, bar.FillAmount);
    }

    /// <summary>
    /// The whole bar covers x 540 to 740 and y 350 to 370. At 0.4 the horizontal part is 80 wide,
    /// starting at 540 from the left or 740 - 80 = 660 from the right. Vertically it is 8 high:
    /// origin 0 is the bottom, so it starts at 370 - 8 = 362.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 540, 350, 80, 20)]
    [InlineData(FillMethod.Horizontal, 1, 660, 350, 80, 20)]
    [InlineData(FillMethod.Vertical, 0, 540, 362, 200, 8)]
    [InlineData(FillMethod.Vertical, 1, 540, 350, 200, 8)]
    public void A_filled_bar_shows_only_its_filled_part_from_its_origin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var bar = new UiTestScene().Add<Image>("HealthBar", Vector2.Zero, new Vector2(200, 20));
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;

        bar.FillAmount = 0.4f;

        Assert.Equal(new UiRect(x, y, w, h), bar.LinearFill().Screen);
    }

    [Fact]
    public void A_group_fade_multiplies_down_the_tree_into_the_drawn_colour()
    {
        var scene = new UiTestScene();
        var panel = scene.Add<Image>("Panel", Vector2.Zero, new Vector2(400, 400));
        var icon = scene.Add<Image>("Icon", Vector2.Zero, new Vector2(40, 40), panel);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        icon.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        icon.Color = new Color(1, 0, 0, 0.8f);

        // 0.8 of its own alpha x 0.5 of its own group x 0.5 of the panel's group = 0.2. Red, green
        // and blue are untouched.
        Assert.Equal(new Color(1, 0, 0, 0.2f), icon.DrawColor);
        // The parent comes first in the list, so the icon is painted over its panel.
        Assert.Equal(new[] { panel, icon }, scene.World.Ui.DrawList());
    }
}
