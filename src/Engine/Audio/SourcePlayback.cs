namespace TriFront.Engine.Audio;

/// <summary>What one source is playing: its clip's voice and its one-shots, and whether it is paused; the system reuses idle ones.</summary>
internal sealed class SourcePlayback
{
    /// <summary>The voice of the clip started by Play, or null.</summary>
    public AudioVoice? Main { get; set; }

    public List<AudioVoice> OneShots { get; } = new();

    public bool Paused { get; set; }

    public bool IsSounding => !Paused && (Main != null || OneShots.Count > 0);

    public bool IsIdle => Main == null && OneShots.Count == 0;

    public IEnumerable<AudioVoice> Voices => Main == null ? OneShots : OneShots.Prepend(Main);
}
