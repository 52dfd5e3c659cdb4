using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Keeps, frame by frame, what the drawers asked of Raylib, so the same frames can be drawn again with
/// nothing but Raylib calls. Off unless started: drawers check IsOn and record nothing otherwise.
/// </summary>
public sealed class DrawRecorder
{
    private readonly List<DrawCommand> commands = new();
    private readonly List<int> frameStarts = new();
    private readonly List<Font> fonts = new();
    private readonly List<Mesh> meshes = new();

    /// <summary>True while frames are being recorded.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Frames recorded so far.</summary>
    public int Frames => frameStarts.Count;

    /// <summary>Starts recording with the next frame.</summary>
    public void Start()
    {
        IsOn = true;
        frameStarts.Add(commands.Count);
    }

    /// <summary>Stops recording; the open frame is dropped, as it was never shown.</summary>
    public void Stop()
    {
        if (!IsOn) return;
        IsOn = false;
        commands.RemoveRange(frameStarts[^1], commands.Count - frameStarts[^1]);
        frameStarts.RemoveAt(frameStarts.Count - 1);
    }

    /// <summary>Closes the frame being recorded and opens the next.</summary>
    public void EndFrame()
    {
        if (IsOn) frameStarts.Add(commands.Count);
    }

    public void Add(in DrawCommand command) => commands.Add(command);

    /// <summary>The recorded draws of a frame, in order.</summary>
    public ReadOnlySpan<DrawCommand> Frame(int frame)
    {
        var end = frame + 1 < frameStarts.Count ? frameStarts[frame + 1] : commands.Count;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands)[frameStarts[frame]..end];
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
