using System.Runtime.InteropServices;
using Raylib_cs;

namespace TriFront.Desktop.Hosting;

/// <summary>The name of the OpenGL renderer behind the window, and whether it draws in software.</summary>
public static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] softwareMarks = ["llvmpipe", "softpipe", "software", "swrast"];

    /// <summary>True for Mesa's and other CPU renderers, where multisampling costs a frame's time.</summary>
    public static bool IsSoftware(string renderer) => softwareMarks.Any(mark => renderer.Contains(mark, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The renderer of the current GL context, read through the window library's own GL loader (it keeps the
    /// entry point in an exported pointer); null when that cannot be found.
    /// </summary>
    public static unsafe string? Name()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glad_glGetString", out var slot)) return null;
        var getString = (delegate* unmanaged<uint, byte*>)Marshal.ReadIntPtr(slot);
        if (getString == null) return null;
        var text = getString(GlRendererName);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
