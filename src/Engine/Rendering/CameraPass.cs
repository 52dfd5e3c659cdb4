namespace TriFront.Engine.Rendering;

/// <summary>
/// What one camera draws in a frame. The first pass clears colour and depth; every later pass clears
/// depth alone, so its objects land over what the earlier cameras drew and never behind their walls.
/// A value, not an object: the passes are built anew every frame.
/// </summary>
public readonly record struct CameraPass(
    Camera Camera,
    bool ClearsColor,
    IReadOnlyList<MeshRenderer> Opaque,
    IReadOnlyList<MeshRenderer> SeeThroughFarToNear,
    IReadOnlyList<TextMesh3D> Texts);
