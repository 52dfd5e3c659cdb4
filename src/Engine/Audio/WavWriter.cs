namespace TriFront.Engine.Audio;

/// <summary>
/// Writes mono samples to a 16-bit PCM WAV file as they come; the header's lengths are filled in when it
/// is disposed, so a run of any length needs no more memory than one frame.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly BinaryWriter writer;
    private readonly int sampleRate;
    private long samplesWritten;

    /// <summary>Creates (or replaces) the file and writes a header for the given rate.</summary>
    public WavWriter(string path, int sampleRate)
    {
        this.sampleRate = sampleRate;
        writer = new BinaryWriter(File.Create(path));
        WriteHeader(0);
    }

    /// <summary>Samples written so far.</summary>
    public long SampleCount => samplesWritten;

    /// <summary>Appends samples of -1 to 1 (clipped).</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples) writer.Write((short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        samplesWritten += samples.Length;
    }

    /// <summary>Fills in the header's lengths and closes the file.</summary>
    public void Dispose()
    {
        writer.Seek(0, SeekOrigin.Begin);
        WriteHeader(samplesWritten * 2);
        writer.Dispose();
    }

    private void WriteHeader(long dataBytes)
    {
        var size = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        writer.Write("RIFF"u8);
        writer.Write(size + HeaderBytes - 8);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(size);
    }
}
