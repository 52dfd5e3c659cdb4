namespace TriFront.Engine.Audio;

/// <summary>The audio sources of a world and the backend that plays them.</summary>
public sealed class AudioSystem(World world)
{
    internal World World { get; } = world;

    /// <summary>Hands this frame's source changes to the backend.</summary>
    internal void EndFrame() { }
}
