namespace TriFront.Engine.Audio;

/// <summary>The shape of one cycle of a synthesised tone.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>Random values held for half a cycle: a hiss pitched by the frequency.</summary>
    Noise,
}
