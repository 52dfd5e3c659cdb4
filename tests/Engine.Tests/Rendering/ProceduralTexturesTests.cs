/*
 * Checks that generated textures are cached under their name, that equal inputs give equal pixels,
 * and that a circle fades from an opaque middle to clear corners.
 */
using TriFront.Engine.Rendering;

namespace TriFront.Engine.Tests.Rendering;

public class ProceduralTexturesTests
{
    [Fact]
    public void Textures_are_kept_by_name_and_come_out_the_same_every_time()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var first = ProceduralTextures.Noise("tests/noise a", 32, grey, 0.3f, seed: 9);
        // Size, colour, strength and seed all differ, yet the name alone decides, so the first
        // texture comes back unchanged.
        var again = ProceduralTextures.Noise("tests/noise a", 64, Color.Red, 0f);
        // A new name gets past the cache and forces a second generation, so the pixel comparison
        // tests the generator itself.
        var twin = ProceduralTextures.Noise("tests/noise b", 32, grey, 0.3f, seed: 9);

        Assert.Same(first, again);
        Assert.Equal(first.Pixels, twin.Pixels);
        Assert.True(first.Pixels.Distinct().Count() > 4, "the noise texture is flat");
    }

    [Fact]
    public void A_soft_dot_is_opaque_in_the_middle_and_clear_at_the_corners()
    {
        var dot = ProceduralTextures.Circle("tests/dot", 32, Color.White);

        Assert.True(dot.GetPixel(16, 16).A > 0.9f, "the dot's centre is see-through");
        Assert.Equal(0f, dot.GetPixel(0, 0).A);
    }
}
