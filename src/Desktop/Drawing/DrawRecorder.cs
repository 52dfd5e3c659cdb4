using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Keeps, frame by frame, what the drawers asked of Raylib, so the same frames can be drawn again with
/// nothing but Raylib calls. Off unless started: drawers check IsOn and record nothing otherwise. Draws go
/// into fixed blocks that are never copied as the recording grows, and a frame starts in a fresh block when
/// the one in use may not hold it, so recording costs the measured frames next to nothing.
/// </summary>
public sealed class DrawRecorder
{
    /// <summary>Draws a block holds at least: several frames of a busy mission.</summary>
    public const int BlockDraws = 8192;

    private readonly List<DrawCommand[]> blocks = new();
    private readonly List<(int Block, int Start, int Count)> frames = new();
    private readonly List<Font> fonts = new();
    private readonly List<Mesh> meshes = new();
    private DrawCommand[] block = [];
    private int used, frameStart, largestFrame;

    /// <summary>True while frames are being recorded.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public int Frames => frames.Count;

    /// <summary>Starts recording with the next frame.</summary>
    public void Start()
    {
        IsOn = true;
        if (blocks.Count == 0) NewBlock(0);
        frameStart = used;
    }

    /// <summary>Stops recording; the open frame is dropped, as it was never shown.</summary>
    public void Stop()
    {
        if (!IsOn) return;
        IsOn = false;
        Array.Clear(block, frameStart, used - frameStart);
        used = frameStart;
    }

    /// <summary>Closes the frame being recorded and opens the next.</summary>
    public void EndFrame()
    {
        if (!IsOn) return;
        var count = used - frameStart;
        frames.Add((blocks.Count - 1, frameStart, count));
        largestFrame = Math.Max(largestFrame, count);
        frameStart = used;
        // A frame as big as the biggest so far must fit without moving.
        if (block.Length - used < largestFrame) NewBlock(largestFrame);
    }

    public void Add(in DrawCommand command)
    {
        if (used == block.Length) MoveOpenFrameToNewBlock();
        block[used++] = command;
    }

    /// <summary>The recorded draws of a frame, in order.</summary>
    public ReadOnlySpan<DrawCommand> Frame(int frame)
    {
        var (at, start, count) = frames[frame];
        return blocks[at].AsSpan(start, count);
    }

    // A frame larger than any before outgrew its block: it moves on whole, so it stays one run of draws.
    private void MoveOpenFrameToNewBlock()
    {
        var (old, open) = (block, used - frameStart);
        var from = frameStart;
        NewBlock(open * 2);
        Array.Copy(old, from, block, 0, open);
        Array.Clear(old, from, open);
        used = open;
    }

    private void NewBlock(int atLeast)
    {
        block = new DrawCommand[Math.Max(BlockDraws, atLeast)];
        blocks.Add(block);
        used = frameStart = 0;
    }

    /// <summary>The number a font is recorded under; the few fonts are told apart by their glyph tables.</summary>
    public unsafe int FontIndex(Font font) => IndexOf(fonts, font, f => (nint)f.Glyphs);

    public Font Font(int index) => fonts[index];

    /// <summary>The number a mesh is recorded under, told apart by its vertex data.</summary>
    public unsafe int MeshIndex(Mesh mesh) => IndexOf(meshes, mesh, m => (nint)m.Vertices);

    public Mesh Mesh(int index) => meshes[index];

    private static int IndexOf<T>(List<T> known, T item, Func<T, nint> id)
    {
        var wanted = id(item);
        for (var i = 0; i < known.Count; i++)
            if (id(known[i]) == wanted) return i;
        known.Add(item);
        return known.Count - 1;
    }
}
