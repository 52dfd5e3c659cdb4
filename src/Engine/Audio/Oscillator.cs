namespace TriFront.Engine.Audio;

/// <summary>One voice of a waveform, keeping its phase so the frequency may change sample by sample.</summary>
internal struct Oscillator(Waveform wave, int seed)
{
    private float phase;
    private float held;
    private SynthNoise noise = new(seed);

    /// <summary>The next sample from -1 to 1 at a frequency in hertz.</summary>
    public float Next(float frequencyHz)
    {
        var value = wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * phase - 1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            _ => held,
        };
        var previous = phase;
        phase += frequencyHz / AudioClip.DefaultSampleRate;
        phase -= MathF.Floor(phase);
        // Noise takes a new value at each half cycle, so its frequency sets the pitch of the hiss.
        if (wave == Waveform.Noise && (phase < previous || (previous < 0.5f && phase >= 0.5f))) held = noise.Next();
        return value;
    }
}
