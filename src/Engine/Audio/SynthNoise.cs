namespace TriFront.Engine.Audio;

/// <summary>A small seeded random source for synthesis, so a clip comes out the same on every run.</summary>
internal struct SynthNoise(int seed)
{
    private uint state = (uint)seed * 2654435761u + 1u;

    /// <summary>The next value from -1 to 1.</summary>
    public float Next()
    {
        // xorshift32: cheap, and independent of the game's random source.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
