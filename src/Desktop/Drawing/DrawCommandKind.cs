namespace TriFront.Desktop.Drawing;

/// <summary>What one recorded draw asks of Raylib; the fields of a DrawCommand it uses are named on each.</summary>
public enum DrawCommandKind : byte
{
    /// <summary>Clears the screen to Colour.</summary>
    Clear,
    /// <summary>A vertical gradient over rectangle A from Colour (top) to Second (bottom).</summary>
    Gradient,
    /// <summary>Forgets the depth drawn so far.</summary>
    ClearDepth,
    /// <summary>Sets the shader's lights and fog (Payload: SceneLighting) and the eye (A.xyz).</summary>
    Lighting,
    /// <summary>Enters 3D: Matrix rows hold eye, target, up; row 4 holds field of view, near and far planes.</summary>
    Begin3D,
    /// <summary>Leaves 3D mode.</summary>
    End3D,
    /// <summary>Draws mesh Index at Matrix (Raylib's order) with tint A, emission B.xyz, progress B.w, tiling C.xy, unlit C.z, the point lights' mask C.w, texture Texture.</summary>
    Mesh,
    /// <summary>Starts or ends the depth pass: colour writes off, then on again.</summary>
    DepthPassBegin,
    DepthPassEnd,
    /// <summary>Draws mesh Index at Matrix (Raylib's order) into the depth buffer alone.</summary>
    DepthMesh,
    /// <summary>Starts or ends drawing opaque meshes: blending off, then on again.</summary>
    OpaqueBegin,
    OpaqueEnd,
    /// <summary>Starts or ends drawing see-through meshes: depth writes off, then on again.</summary>
    SeeThroughBegin,
    SeeThroughEnd,
    /// <summary>Starts or ends 3D text: depth writes and back-face culling off, then on again.</summary>
    Text3DBegin,
    Text3DEnd,
    /// <summary>A line of 3D text (Payload) in font Index, placed by Matrix, its top left at A.xy, A.z world units a pixel.</summary>
    Text3DLine,
    /// <summary>A plain rectangle A in Colour.</summary>
    Rectangle,
    /// <summary>Texture's region A stretched over rectangle B, tinted Colour.</summary>
    TexturedRectangle,
    /// <summary>A textured fan: Payload holds x, y, u, v per corner, four corners a quad, tinted Colour.</summary>
    Fan,
    /// <summary>Text (Payload) in font Index at A.xy, A.z pixels high, A.w apart, in Colour.</summary>
    Text,
    /// <summary>A rounded frame around rectangle A: roundness B.x, segments B.y, thickness B.z, in Colour.</summary>
    RoundedFrame,
}
