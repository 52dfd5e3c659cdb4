using TriFront.Engine;

namespace TriFront.Engine.Tests;

public class RngTests
{
    [Fact]
    public void Ranges_keep_their_bounds_and_a_seed_replays_the_sequence()
    {
        Rng.Seed(7);
        var first = Enumerable.Range(0, 2000).Select(_ => Rng.Range(30, 250)).ToList();
        Assert.All(first, v => Assert.InRange(v, 30, 249));
        Assert.Contains(249, first);
        Assert.All(Enumerable.Range(0, 500).Select(_ => Rng.Range(0.5f, 1.5f)), v => Assert.InRange(v, 0.5f, 1.5f));
        Rng.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 2000).Select(_ => Rng.Range(30, 250)));
        Assert.Equal(3, Rng.Range(3, 3));
    }
}
