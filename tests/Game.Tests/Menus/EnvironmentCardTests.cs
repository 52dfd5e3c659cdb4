/*
 * Opens the environment list and samples pixels of the three cards' pictures, to show that they
 * differ and that each has its own sky above its map.
 */
using TriFront.Engine.UI;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Menu;

namespace TriFront.Game.Tests.Menus;

public class EnvironmentCardTests
{
    [Fact]
    public void Each_front_card_shows_a_picture_of_its_own_map_under_its_own_sky()
    {
        using var menu = new MenuKit();
        menu.Tap("BtnCampaign");
        var pictures = Enumerable.Range(1, 3).Select(env => menu.Game.Find($"Env{env}").GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Picture").Sprite!).ToArray();
        Assert.Equal(3, pictures.Distinct().Count());
        for (var env = 1; env <= 3; env++)
        {
            var texture = pictures[env - 1].Texture;
            var sky = EnvironmentTheme.For(env).SkyTop;
            // Row 0 is the top of the texture, so the middle pixel there must be sky and the one
            // near the last row must not be.
            Assert.True(Close(texture.GetPixel(texture.Width / 2, 0), sky), $"environment {env}'s picture has no sky at its top");
            Assert.False(Close(texture.GetPixel(texture.Width / 2, texture.Height - 2), sky), $"environment {env}'s picture shows no map");
        }
        Assert.Same(pictures[0], EnvironmentPicture.For(1));
    }

    /// <summary>
    /// Adds up the differences of red, green and blue; alpha is left out.
    /// </summary>
    private static bool Close(TriFront.Engine.Rendering.Color a, TriFront.Engine.Rendering.Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.05f;
}
