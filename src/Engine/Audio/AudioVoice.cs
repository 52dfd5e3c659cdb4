namespace TriFront.Engine.Audio;

/// <summary>One playing of a clip, and what the backend was last told about it; the system reuses ended ones.</summary>
internal sealed class AudioVoice
{
    public int Id { get; private set; }
    public AudioClip Clip { get; private set; } = null!;

    /// <summary>The one-shot's volume scale; 1 for the source's clip.</summary>
    public float VolumeScale { get; private set; }

    /// <summary>A one-shot never loops and survives <see cref="AudioSource.Play"/>.</summary>
    public bool OneShot { get; private set; }

    /// <summary>Makes this a new playing of a clip, from its start and not yet told to the backend.</summary>
    public AudioVoice Begin(int id, AudioClip clip, float volumeScale, bool oneShot)
    {
        (Id, Clip, VolumeScale, OneShot) = (id, clip, volumeScale, oneShot);
        (Time, Started, SentVolume, SentPitch, SentLoop, SentPaused) = (0, false, 0f, 0f, false, false);
        return this;
    }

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
