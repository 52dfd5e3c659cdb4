using Raylib_cs;
using EngineTexture = TriFront.Engine.Rendering.Texture;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, again when the texture's version changes,
/// and dropped when unused for a while so scene changes do not pile up textures.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go unused before its GPU copy is dropped.</summary>
    private const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version, int LastUsedFrame)> entries = new(ReferenceEqualityComparer.Instance);
    // GPU copies kept past their use while frames are recorded, so a replay still finds them.
    private readonly List<Texture2D> kept = new();
    private readonly Texture2D white;
    private int frame;

    /// <summary>While set, no GPU copy is dropped or replaced in place: recorded frames may still draw it.</summary>
    public bool KeepsEverything { get; set; }

    /// <summary>Makes the cache; needs an open window.</summary>
    public TextureCache()
    {
        var image = Raylib.GenImageColor(1, 1, Color.White);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>A 1 x 1 white texture, for plain colours.</summary>
    public Texture2D White => white;

    /// <summary>The GPU copy of a texture, or white for none.</summary>
    public Texture2D Get(EngineTexture? texture)
    {
        if (texture == null) return white;
        var known = entries.TryGetValue(texture, out var entry);
        if (known && entry.Version != texture.Version) Drop(entry.Gpu);
        var gpu = known && entry.Version == texture.Version ? entry.Gpu : Upload(texture);
        entries[texture] = (gpu, texture.Version, frame);
        return gpu;
    }

    /// <summary>Counts a frame and drops the copies unused for long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeUnload != 0) return;
        foreach (var (texture, entry) in entries.Where(e => frame - e.Value.LastUsedFrame > IdleFramesBeforeUnload).ToList())
        {
            Drop(entry.Gpu);
            entries.Remove(texture);
        }
    }

    private void Drop(Texture2D gpu)
    {
        if (KeepsEverything) kept.Add(gpu);
        else Raylib.UnloadTexture(gpu);
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = texture.Width, Height = texture.Height,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        if (texture.Smooth)
        {
            // Mipmaps keep tiled floors from shimmering in the distance.
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
        foreach (var gpu in kept) Raylib.UnloadTexture(gpu);
        kept.Clear();
        Raylib.UnloadTexture(white);
    }
}
