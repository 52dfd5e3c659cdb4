using System.Diagnostics;
using Raylib_cs;
using TextureUploadQueue = TriFront.Engine.Rendering.TextureUploadQueue;
using EngineTexture = TriFront.Engine.Rendering.Texture;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, again when the texture's version changes,
/// and dropped when unused for a while so scene changes do not pile up textures. New textures are
/// uploaded ahead, between frames, so the first frame that shows them does not stall.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go unused before its GPU copy is dropped.</summary>
    private const int IdleFramesBeforeUnload = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version, int LastUsedFrame)> entries = new(ReferenceEqualityComparer.Instance);
    // Refilled at each sweep, so the sweep makes no garbage.
    private readonly List<EngineTexture> idle = new();
    // GPU copies kept past their use while frames are recorded, so a replay still finds them.
    private readonly List<Texture2D> kept = new();
    private readonly Texture2D white;
    private readonly TextureUploadQueue made;
    private int frame;

    /// <summary>While set, no GPU copy is dropped or replaced in place: recorded frames may still draw it.</summary>
    public bool KeepsEverything { get; set; }

    /// <summary>Makes the cache over a queue of the textures made since it opened; needs an open window.</summary>
    public TextureCache(TextureUploadQueue made)
    {
        this.made = made;
        var image = Raylib.GenImageColor(1, 1, Color.White);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>A 1 x 1 white texture, for plain colours.</summary>
    public Texture2D White => white;

    /// <summary>Uploads made while drawing the last frame: art that was not uploaded ahead.</summary>
    public int UploadsWhileDrawing { get; private set; }

    private int uploadsThisFrame;

    /// <summary>The GPU copy of a texture, or white for none.</summary>
    public Texture2D Get(EngineTexture? texture)
    {
        if (texture == null) return white;
        var (gpu, uploaded) = Refresh(texture);
        if (uploaded) uploadsThisFrame++;
        return gpu;
    }

    /// <summary>
    /// Uploads textures made since the last call for up to the given real seconds, so they are ready
    /// before a frame shows them; one drawn sooner is uploaded then, at no extra cost.
    /// </summary>
    public void UploadMade(double budgetSeconds)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds && made.TryTake(out var texture))
            Refresh(texture);
    }

    private (Texture2D Gpu, bool Uploaded) Refresh(EngineTexture texture)
    {
        var known = entries.TryGetValue(texture, out var entry);
        var current = known && entry.Version == texture.Version;
        if (known && !current) Drop(entry.Gpu);
        var gpu = current ? entry.Gpu : Upload(texture);
        entries[texture] = (gpu, texture.Version, frame);
        return (gpu, !current);
    }

    /// <summary>Counts a frame and drops the copies unused for long.</summary>
    public void EndFrame()
    {
        frame++;
        UploadsWhileDrawing = uploadsThisFrame;
        uploadsThisFrame = 0;
        if (frame % IdleFramesBeforeUnload != 0) return;
        idle.Clear();
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsedFrame > IdleFramesBeforeUnload) idle.Add(texture);
        foreach (var texture in idle)
        {
            Drop(entries[texture].Gpu);
            entries.Remove(texture);
        }
    }

    private void Drop(Texture2D gpu)
    {
        if (KeepsEverything) kept.Add(gpu);
        else Raylib.UnloadTexture(gpu);
    }

    private static Texture2D Upload(EngineTexture texture) => Upload(texture.Pixels, texture.Width, texture.Height, texture.Smooth);

    /// <summary>
    /// Small samples of the two kinds of texture the cache uploads besides <see cref="White"/>: a smooth (mipmapped)
    /// one and a sharp one, uploaded the same way. The caller unloads them.
    /// </summary>
    public static Texture2D[] UploadSamples()
    {
        var pixels = new byte[SampleSide * SampleSide * 4];
        Array.Fill(pixels, (byte)255);
        return [Upload(pixels, SampleSide, SampleSide, smooth: true), Upload(pixels, SampleSide, SampleSide, smooth: false)];
    }

    private const int SampleSide = 4;

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height, bool smooth)
    {
        Texture2D gpu;
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = smooth ? UploadWithMipmaps(image) : Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        // Mipmaps keep tiled floors from shimmering in the distance.
        Raylib.SetTextureFilter(gpu, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        return gpu;
    }

    /// <summary>
    /// Uploads the image with its mipmaps made on the CPU: the game's textures are small, and a software
    /// renderer's own mipmap pass stalls its first uses by 70–90 ms each, on the start screen's first frames.
    /// </summary>
    private static Texture2D UploadWithMipmaps(Image pinned)
    {
        // The mipmaps are made in memory of the window library's own: it grows the copy in place.
        var copy = Raylib.ImageCopy(pinned);
        Raylib.ImageMipmaps(ref copy);
        var gpu = Raylib.LoadTextureFromImage(copy);
        Raylib.UnloadImage(copy);
        return gpu;
    }

    public void Dispose()
    {
        made.Dispose();
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
        foreach (var gpu in kept) Raylib.UnloadTexture(gpu);
        kept.Clear();
        Raylib.UnloadTexture(white);
    }
}
