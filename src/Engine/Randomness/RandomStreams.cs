namespace TriFront.Engine;

/// <summary>
/// A world's chance, split by what it decides, all derived from one seed: a blood fleck or a damage
/// number drawn from the cosmetic stream never shifts what an enemy decides or where a bullet flies.
/// </summary>
public sealed class RandomStreams
{
    // Distinct odd salts keep the three sequences apart for every seed.
    private const int AiSalt = 0x1B873593, AimSalt = 0x2C1B3C6D, CosmeticSalt = 0x5E2D58D9;

    /// <summary>Creates the streams from a seed.</summary>
    public RandomStreams(int seed)
    {
        Ai = new RandomStream(Derive(seed, AiSalt));
        Aim = new RandomStream(Derive(seed, AimSalt));
        Cosmetic = new RandomStream(Derive(seed, CosmeticSalt));
        Seed = seed;
    }

    /// <summary>The seed the streams last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>What enemies decide: when to look around, where to stroll, when to shoot, how long to duck.</summary>
    public RandomStream Ai { get; }

    /// <summary>Where shots go and whether they hit: bullet spread of every gun, enemy hit rolls.</summary>
    public RandomStream Aim { get; }

    /// <summary>What only looks or sounds different: damage numbers, blood, sparks, shakes, clip choice, body materials.</summary>
    public RandomStream Cosmetic { get; }

    /// <summary>Restarts every stream from a seed.</summary>
    public void Reseed(int seed)
    {
        Ai.Reseed(Derive(seed, AiSalt));
        Aim.Reseed(Derive(seed, AimSalt));
        Cosmetic.Reseed(Derive(seed, CosmeticSalt));
        Seed = seed;
    }

    private static int Derive(int seed, int salt) => unchecked(seed * -1640531535 ^ salt);
}
