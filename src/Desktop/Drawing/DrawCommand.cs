using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>One recorded Raylib draw; its kind says which fields it uses.</summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Matrix4x4 Matrix = default,
    Vector4 A = default,
    Vector4 B = default,
    Vector4 C = default,
    Color Colour = default,
    Color Second = default,
    Texture2D Texture = default,
    int Index = 0,
    object? Payload = null);
