namespace TriFront.Engine.Audio;

/// <summary>
/// Mixes the engine's voices in software, one frame at a time: the same commands and final volumes a
/// device backend gets, summed into mono samples at <see cref="SampleRate"/>. Each frame's length is read
/// from the frame clock, so what it hears is the run as the engine played it, with or without a device.
/// </summary>
public sealed class SoftwareMixer : IAudioBackend
{
    /// <summary>Samples per second of the mix.</summary>
    public const int SampleRate = AudioClip.DefaultSampleRate;

    private readonly Dictionary<int, MixedVoice> voices = new();
    private readonly Func<float> frameSeconds;
    private readonly Action<ReadOnlySpan<float>> output;
    private float[] buffer = new float[1024];
    private double owedSamples;

    /// <param name="frameSeconds">Real seconds of the frame that is ending.</param>
    /// <param name="output">Takes each frame's mixed samples, -1 to 1 (clipped).</param>
    public SoftwareMixer(Func<float> frameSeconds, Action<ReadOnlySpan<float>> output)
    {
        this.frameSeconds = frameSeconds;
        this.output = output;
    }

    /// <summary>Voices that are sounding or paused.</summary>
    public int VoiceCount => voices.Count;

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.Samples.Length > 0) voices[voice] = new MixedVoice(clip) { Volume = volume, Pitch = pitch, Loop = loop };
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    /// <summary>Mixes the frame that ends now and hands its samples on.</summary>
    public void EndFrame()
    {
        // Whole samples only; the fraction left over is owed to the next frame, so the length stays true.
        owedSamples += frameSeconds() * (double)SampleRate;
        var count = (int)owedSamples;
        owedSamples -= count;
        if (count == 0) return;
        if (buffer.Length < count) buffer = new float[count];
        var mix = buffer.AsSpan(0, count);
        mix.Clear();
        // Removing the entry in hand is allowed while a dictionary is walked.
        foreach (var (id, voice) in voices)
        {
            if (!voice.MixInto(mix)) voices.Remove(id);
        }
        foreach (ref var sample in mix) sample = Math.Clamp(sample, -1f, 1f);
        output(mix);
    }

    /// <summary>One voice's place in its clip, read with linear interpolation at its pitch.</summary>
    private sealed class MixedVoice(AudioClip clip)
    {
        private double position;

        public float Volume { get; set; }
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public bool Paused { get; set; }

        /// <summary>Adds this voice to the mix; false once a non-looping voice has played out.</summary>
        public bool MixInto(Span<float> mix)
        {
            if (Paused) return true;
            var samples = clip.Samples;
            var step = Pitch * clip.SampleRate / (double)SampleRate;
            for (var i = 0; i < mix.Length; i++)
            {
                if (position >= samples.Length)
                {
                    if (!Loop) return false;
                    position %= samples.Length;
                }
                var at = (int)position;
                var next = at + 1 < samples.Length ? samples[at + 1] : Loop ? samples[0] : 0f;
                var fraction = (float)(position - at);
                mix[i] += Volume * (samples[at] + (next - samples[at]) * fraction);
                position += step;
            }
            return Loop || position < samples.Length;
        }
    }
}
