/*
 * Checks the random streams Cosmetic, Ai and Aim, which are reached through the static Rng but
 * belong to the latest World. One seed sets all of them, yet each advances on its own, so cosmetic
 * draws cannot alter what the AI or the aim draws next. Each test makes a World before it seeds or
 * draws, because a new World starts its streams again from the default seed.
 */
using TriFront.Engine;

namespace TriFront.Engine.Tests;

public class RngTests
{
    [Fact]
    public void Ranges_keep_their_bounds_and_a_seed_replays_the_sequence()
    {
        _ = new World();
        Rng.Seed(7);
        var first = Enumerable.Range(0, 2000).Select(_ => Rng.Cosmetic.Range(30, 250)).ToList();
        Assert.All(first, v => Assert.InRange(v, 30, 249));
        // The whole-number range leaves out its upper bound, so 249 is the largest value it can
        // give. With 2000 draws over 220 values it is all but sure to turn up, and the fixed seed
        // makes the outcome repeatable.
        Assert.Contains(249, first);
        Assert.All(Enumerable.Range(0, 500).Select(_ => Rng.Ai.Range(0.5f, 1.5f)), v => Assert.InRange(v, 0.5f, 1.5f));
        Rng.Seed(7);
        Assert.Equal(first, Enumerable.Range(0, 2000).Select(_ => Rng.Cosmetic.Range(30, 250)));
        // An empty whole-number range returns its bound instead of throwing.
        Assert.Equal(3, Rng.Aim.Range(3, 3));
    }

    /// <summary>Forty AI and aim draws, taken in turns, after the given number of cosmetic draws.</summary>
    private static List<float> FightAfterCosmetics(int seed, int cosmeticDraws)
    {
        _ = new World();
        Rng.Seed(seed);
        var fight = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            // The results are thrown away; only the advance of the cosmetic stream matters. With
            // 17 draws a round, that stream is 340 draws further on by the end.
            for (var c = 0; c < cosmeticDraws; c++) Rng.Cosmetic.Range(30, 250);
            fight.Add(Rng.Ai.Value);
            fight.Add(Rng.Aim.Range(0f, 4f));
        }
        return fight;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12345)]
    [InlineData(-99)]
    public void Damage_numbers_and_blood_never_shift_what_enemies_decide_or_where_shots_go(int seed)
    {
        var quiet = FightAfterCosmetics(seed, cosmeticDraws: 0);
        Assert.Equal(quiet, FightAfterCosmetics(seed, cosmeticDraws: 3));
        Assert.Equal(quiet, FightAfterCosmetics(seed, cosmeticDraws: 17));
        // Without this, a generator that ignored its seed would pass the comparisons above.
        Assert.NotEqual(quiet, FightAfterCosmetics(seed + 1, cosmeticDraws: 0));
    }

    [Fact]
    public void The_streams_of_one_seed_differ_from_each_other_and_a_new_world_starts_from_the_default_seed()
    {
        var world = new World();
        Assert.Equal(Rng.DefaultSeed, world.Chance.Seed);
        var ai = Enumerable.Range(0, 50).Select(_ => Rng.Ai.Range(0, 1000)).ToList();
        var aim = Enumerable.Range(0, 50).Select(_ => Rng.Aim.Range(0, 1000)).ToList();
        var cosmetic = Enumerable.Range(0, 50).Select(_ => Rng.Cosmetic.Range(0, 1000)).ToList();
        Assert.NotEqual(ai, aim);
        Assert.NotEqual(ai, cosmetic);
        Assert.NotEqual(aim, cosmetic);

        // Another seed and one draw move the streams away from their default state, so the match
        // below can only come from the new World.
        Rng.Seed(3);
        _ = Rng.Ai.Value;
        _ = new World();
        Assert.Equal(ai, Enumerable.Range(0, 50).Select(_ => Rng.Ai.Range(0, 1000)));
    }
}
