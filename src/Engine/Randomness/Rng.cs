namespace TriFront.Engine;

/// <summary>The current world's random streams; every draw names the stream it belongs to.</summary>
public static class Rng
{
    /// <summary>The seed every new world starts from, so a run replays the same way whatever ran before it.</summary>
    public const int DefaultSeed = 12345;

    /// <summary>Enemy decisions.</summary>
    public static RandomStream Ai => World.Current.Chance.Ai;

    /// <summary>Shot spread and hit rolls.</summary>
    public static RandomStream Aim => World.Current.Chance.Aim;

    /// <summary>Looks and sounds only.</summary>
    public static RandomStream Cosmetic => World.Current.Chance.Cosmetic;

    /// <summary>Restarts the current world's streams from a seed, so a run replays.</summary>
    public static void Seed(int seed) => World.Current.Chance.Reseed(seed);
}
