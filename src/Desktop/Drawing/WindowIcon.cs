using Raylib_cs;
using TriFront.Engine.Hosting;
using TriFront.Scenes.Kit;
using EngineTexture = TriFront.Engine.Rendering.Texture;

namespace TriFront.Desktop.Drawing;

/// <summary>Puts the game's icon on the window and writes it as a PNG for release packages.</summary>
public static class WindowIcon
{
    /// <summary>Large enough for a desktop launcher, small enough to draw at start-up in a blink.</summary>
    private const int WindowSize = 64;

    /// <summary>Draws the window's icon on a worker thread: it needs no window, so it can be made while one opens.</summary>
    public static Task<EngineTexture> StartMaking() => BackgroundWork.Start("Window icon", () => GameIcon.Make(WindowSize));

    /// <summary>Shows the icon made by <see cref="StartMaking"/> on the open window.</summary>
    public static void Apply(Task<EngineTexture> made) => WithImage(made.GetAwaiter().GetResult(), Raylib.SetWindowIcon);

    /// <summary>Writes the icon at <paramref name="size"/> pixels as a PNG; false when the file cannot be written.</summary>
    public static bool Export(string path, int size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var written = false;
        WithImage(GameIcon.Make(size), image => written = Raylib.ExportImage(image, path));
        return written;
    }

    private static unsafe void WithImage(EngineTexture texture, Action<Image> use)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            use(new Image
            {
                Data = pixels, Width = texture.Width, Height = texture.Height,
                Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
