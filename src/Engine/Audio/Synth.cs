namespace TriFront.Engine.Audio;

/// <summary>
/// Makes sound clips in code: tones, sweeps, noise bursts, mixes, sequences and short music loops.
/// The same arguments always give the same samples (noise comes from a local seed).
/// </summary>
public static class Synth
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>A tone of one frequency; volume 0..1 is the peak before the envelope.</summary>
    public static AudioClip Tone(string name, float frequencyHz, float seconds, Waveform wave = Waveform.Sine,
        float volume = 0.5f, Envelope? envelope = null, int seed = 1) =>
        Sweep(name, frequencyHz, frequencyHz, seconds, wave, volume, envelope, seed);

    /// <summary>A tone gliding from one frequency to another over its length (a laser, a siren, a drop).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine,
        float volume = 0.5f, Envelope? envelope = null, int seed = 1)
    {
        var samples = new float[SampleCount(seconds)];
        var oscillator = new Oscillator(wave, seed);
        for (var i = 0; i < samples.Length; i++)
        {
            var frequency = fromHz + (toHz - fromHz) * (samples.Length <= 1 ? 0f : i / (samples.Length - 1f));
            samples[i] = oscillator.Next(frequency) * volume;
        }
        return Shaped(name, samples, seconds, envelope ?? Envelope.Default);
    }

    /// <summary>
    /// A burst of noise (an explosion, a shot, a hiss); lowPass 0..1 dulls it from bright hiss to a low
    /// rumble. The peak is the volume, before the envelope, which by default dies away over the burst.
    /// </summary>
    public static AudioClip NoiseBurst(string name, float seconds, float lowPass = 0.5f, float volume = 0.5f,
        Envelope? envelope = null, int seed = 1)
    {
        var samples = new float[SampleCount(seconds)];
        var noise = new SynthNoise(seed);
        // A one-pole filter: the smaller the coefficient, the more the highs are smoothed away.
        var coefficient = 1f - Math.Clamp(lowPass, 0f, 1f) * 0.98f;
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            filtered += coefficient * (noise.Next() - filtered);
            samples[i] = filtered;
        }
        Normalize(samples, volume);
        return Shaped(name, samples, seconds, envelope ?? Envelope.Percussive(seconds));
    }

    /// <summary>Silence of a length, to space out a sequence.</summary>
    public static AudioClip Silence(string name, float seconds) => new(name, new float[SampleCount(seconds)]);

    /// <summary>The clips played together from the same start; as long as the longest, limited to -1..1.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var samples = new float[clips.Length == 0 ? 0 : clips.Max(c => c.Samples.Length)];
        foreach (var clip in clips)
        {
            RequireRate(clip);
            for (var i = 0; i < clip.Samples.Length; i++) samples[i] += clip.Samples[i];
        }
        Limit(samples);
        return new AudioClip(name, samples);
    }

    /// <summary>The clips one after another with a gap of silence in seconds between them.</summary>
    public static AudioClip Sequence(string name, float gapSeconds, params AudioClip[] clips)
    {
        var gap = SampleCount(gapSeconds);
        var samples = new List<float>();
        for (var i = 0; i < clips.Length; i++)
        {
            RequireRate(clips[i]);
            if (i > 0) samples.AddRange(new float[gap]);
            samples.AddRange(clips[i].Samples);
        }
        return new AudioClip(name, samples.ToArray());
    }

    /// <summary>
    /// A music loop that repeats seamlessly. Lines are tokens a beat each: a note ("C4", "F#3", "Bb4"),
    /// "-" for a rest, "_" to hold the note before. The bass line, if any, plays under the melody and
    /// repeats to fill it (or the melody repeats if the bass is longer).
    /// </summary>
    public static AudioClip MusicLoop(string name, float bpm, string melody, Waveform wave = Waveform.Square,
        string? bass = null, Waveform bassWave = Waveform.Triangle, float volume = 0.3f)
    {
        if (bpm <= 0f) throw new ArgumentOutOfRangeException(nameof(bpm), "A music loop needs a positive tempo.");
        var lead = MusicNotes.Parse(melody);
        var low = bass == null ? [] : MusicNotes.Parse(bass);
        var steps = Math.Max(lead.Count, low.Count);
        var secondsPerBeat = 60.0 / bpm;
        var samples = new float[StepStart(steps, secondsPerBeat)];
        if (lead.Count > 0) AddLine(samples, lead, steps, secondsPerBeat, wave, volume);
        if (low.Count > 0) AddLine(samples, low, steps, secondsPerBeat, bassWave, volume * 0.8f);
        Limit(samples);
        return new AudioClip(name, samples);
    }

    private static void AddLine(float[] samples, IReadOnlyList<(float FrequencyHz, bool Hold)> line, int steps,
        double secondsPerBeat, Waveform wave, float volume)
    {
        var step = 0;
        while (step < steps)
        {
            var (frequency, _) = line[step % line.Count];
            var length = 1;
            while (step + length < steps && line[(step + length) % line.Count].Hold) length++;
            var start = StepStart(step, secondsPerBeat);
            if (frequency > 0f) AddNote(samples, start, StepStart(step + length, secondsPerBeat) - start, frequency, wave, volume);
            step += length;
        }
    }

    /// <summary>The first sample of a step, rounded from exact time so a loop keeps its tempo over many beats.</summary>
    private static int StepStart(int step, double secondsPerBeat) => (int)Math.Round(step * secondsPerBeat * Rate);

    private static void AddNote(float[] samples, int start, int count, float frequency, Waveform wave, float volume)
    {
        var oscillator = new Oscillator(wave, start + 1);
        var seconds = count / (float)Rate;
        var envelope = new Envelope(0.01f, 0.08f, 0.7f, Math.Min(0.08f, seconds / 3f));
        for (var i = 0; i < count; i++)
            samples[start + i] += oscillator.Next(frequency) * volume * envelope.GainAt(i / (float)Rate, seconds);
    }

    private static AudioClip Shaped(string name, float[] samples, float seconds, Envelope envelope)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.GainAt(i / (float)Rate, seconds);
        Limit(samples);
        return new AudioClip(name, samples);
    }

    private static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    private static void Normalize(float[] samples, float peak)
    {
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (max <= 0f) return;
        for (var i = 0; i < samples.Length; i++) samples[i] *= peak / max;
    }

    private static void Limit(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }

    private static void RequireRate(AudioClip clip)
    {
        if (clip.SampleRate != Rate)
            throw new ArgumentException($"Clip '{clip.Name}' runs at {clip.SampleRate} Hz; synthesised clips combine only at {Rate} Hz.");
    }
}
