using System.Collections.Concurrent;

namespace TriFront.Engine.Rendering;

/// <summary>
/// The textures made since the queue opened and not yet taken. A renderer takes them between frames,
/// so a scene's art is on the GPU before the first frame that shows it.
/// </summary>
public sealed class TextureUploadQueue : IDisposable
{
    private readonly ConcurrentQueue<Texture> made = new();

    public TextureUploadQueue() => Texture.Made += made.Enqueue;

    /// <summary>Textures made and not yet taken.</summary>
    public int Pending => made.Count;

    public bool TryTake(out Texture texture) => made.TryDequeue(out texture!);

    public void Dispose() => Texture.Made -= made.Enqueue;
}
