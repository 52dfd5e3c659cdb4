namespace TriFront.Engine.Audio;

/// <summary>One playing of a clip, and what the backend was last told about it.</summary>
internal sealed class AudioVoice(int id, AudioClip clip, float volumeScale, bool oneShot)
{
    public int Id { get; } = id;
    public AudioClip Clip { get; } = clip;

    /// <summary>The one-shot's volume scale; 1 for the source's clip.</summary>
    public float VolumeScale { get; } = volumeScale;

    /// <summary>A one-shot never loops and survives <see cref="AudioSource.Play"/>.</summary>
    public bool OneShot { get; } = oneShot;

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; set; }

    /// <summary>True once the backend was told to play it; until then it has no time to advance.</summary>
    public bool Started { get; set; }

    public float SentVolume { get; set; }
    public float SentPitch { get; set; }
    public bool SentLoop { get; set; }
    public bool SentPaused { get; set; }

    /// <summary>Moves the time on; false when a non-looping voice has reached its end.</summary>
    public bool Advance(double seconds, bool loop)
    {
        Time += seconds;
        if (Time < Clip.Length) return true;
        if (!loop || Clip.Length <= 0f) return false;
        Time %= Clip.Length;
        return true;
    }
}
