namespace TriFront.Engine;

/// <summary>The one source of game randomness; seed it to make a run reproducible.</summary>
public static class Rng
{
    /// <summary>The seed every new world starts from, so a run replays the same way whatever ran before it.</summary>
    public const int DefaultSeed = 12345;

    private static System.Random source = new(DefaultSeed);

    /// <summary>Restarts the sequence from a seed.</summary>
    public static void Seed(int seed) => source = new System.Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble never returns 1; scale by the next representable step so max is reachable.
        var t = source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + Math.Min(1.0, t) * (max - min));
    }

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
