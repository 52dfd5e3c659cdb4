namespace TriFront.Engine.Audio;

/// <summary>
/// How loudness moves over a sound: rises over Attack seconds, falls over Decay seconds to the
/// Sustain level (0..1), holds, and fades to silence over the last Release seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick rise, a slight fall and a short fade, so notes start and end without clicks.</summary>
    public static readonly Envelope Default = new(0.005f, 0.05f, 0.8f, 0.05f);

    /// <summary>Full loudness throughout (clicks at the ends are possible).</summary>
    public static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>A sharp hit that dies away over a sound of the given length: for shots, steps and blasts.</summary>
    public static Envelope Percussive(float seconds) => new(0.002f, Math.Max(0.001f, seconds - 0.002f), 0f, 0f);

    /// <summary>The gain 0..1 at a time in seconds into a sound lasting the given duration.</summary>
    public float GainAt(float time, float duration)
    {
        float gain;
        if (time < Attack) gain = time / Attack;
        else if (time < Attack + Decay) gain = 1f + (Sustain - 1f) * ((time - Attack) / Decay);
        else gain = Sustain;
        if (Release > 0f) gain *= Math.Clamp((duration - time) / Release, 0f, 1f);
        return Math.Clamp(gain, 0f, 1f);
    }
}
