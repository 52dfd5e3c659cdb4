namespace TriFront.Engine;

/// <summary>One named sequence of chance; draws from it never move another stream.</summary>
public sealed class RandomStream
{
    private System.Random source;

    internal RandomStream(int seed) => source = new System.Random(seed);

    internal void Reseed(int seed) => source = new System.Random(seed);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // NextDouble never returns 1; scale by the next representable step so max is reachable.
        var t = source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(min + Math.Min(1.0, t) * (max - min));
    }

    /// <summary>An int in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
