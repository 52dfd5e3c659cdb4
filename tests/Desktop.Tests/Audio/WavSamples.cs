namespace TriFront.Desktop.Tests.Audio;

/// <summary>Reads back the 16-bit mono WAV files the game records.</summary>
public static class WavSamples
{
    private const int HeaderBytes = 44;

    /// <summary>The samples as -1 to 1.</summary>
    public static float[] Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var count = BitConverter.ToInt32(bytes, 40) / 2;
        return Enumerable.Range(0, count).Select(i => BitConverter.ToInt16(bytes, HeaderBytes + 2 * i) / 32768f).ToArray();
    }
}
