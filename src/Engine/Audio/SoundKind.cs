namespace TriFront.Engine.Audio;

/// <summary>Which volume of the mix a source answers to, under the master volume.</summary>
public enum SoundKind
{
    Effect,
    Music,
}
