/*
 * Replays a recording frame by frame: Play opens a Raylib frame, passes that frame's commands to
 * Run in recorded order, then flushes and shows it. Run maps each command kind to one draw or
 * state change, taking meshes and fonts from the recording by index and textures from the command
 * itself. Order matters, because begin and end commands switch blending, depth writes or 3D mode
 * for the draws between them. The recording's resources must still be loaded when a frame is
 * played.
 */
using System.Numerics;
using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Draws recorded frames again straight through Raylib, with the GPU resources they were drawn with and
/// none of the game's scenes, layout or lookups: the floor under what the drawing layer costs.
/// </summary>
public sealed class DrawListPlayer(DrawRecorder recording, SceneRenderer scene)
{
    /// <summary>Draws and shows one recorded frame.</summary>
    public void Play(int frame)
    {
        Raylib.BeginDrawing();
        // Commands are read by reference, which avoids copying a large struct for each draw.
        foreach (ref readonly var command in recording.Frame(frame)) Run(command);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// A kind without a case here is skipped silently, so a new DrawCommandKind needs its own case.
    /// </summary>
    private void Run(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Clear: Raylib.ClearBackground(c.Colour); break;
            case DrawCommandKind.Gradient: Raylib.DrawRectangleGradientV((int)c.A.X, (int)c.A.Y, (int)c.A.Z, (int)c.A.W, c.Colour, c.Second); break;
            case DrawCommandKind.ClearDepth: SceneRenderer.ClearDepthOnly(); break;
            // The payload is cast without a check, so a Lighting command lacking a SceneLighting
            // throws.
            case DrawCommandKind.Lighting: scene.SetRecordedScene((SceneLighting)c.Payload!, new Vector3(c.A.X, c.A.Y, c.A.Z)); break;
            case DrawCommandKind.Begin3D: Begin3D(c.Matrix); break;
            case DrawCommandKind.End3D: Raylib.EndMode3D(); break;
            case DrawCommandKind.Mesh: scene.DrawRecordedMesh(recording.Mesh(c.Index), c.Matrix, ShaderMaterial.From(c), c.Texture, ShaderMaterial.LightMaskOf(c));
                break;
            case DrawCommandKind.DepthPassBegin: SceneRenderer.BeginDepthPass(); break;
            case DrawCommandKind.DepthPassEnd: SceneRenderer.EndDepthPass(); break;
            case DrawCommandKind.DepthMesh: scene.DrawRecordedDepth(recording.Mesh(c.Index), c.Matrix); break;
            case DrawCommandKind.OpaqueBegin: SceneRenderer.BeginOpaque(); break;
            case DrawCommandKind.OpaqueEnd: SceneRenderer.EndOpaque(); break;
            case DrawCommandKind.SeeThroughBegin: SceneRenderer.BeginSeeThrough(); break;
            case DrawCommandKind.SeeThroughEnd: SceneRenderer.EndSeeThrough(); break;
            case DrawCommandKind.Text3DBegin: TextMeshDrawer.Begin(); break;
            case DrawCommandKind.Text3DEnd: TextMeshDrawer.End(); break;
            case DrawCommandKind.Text3DLine:
                TextMeshDrawer.DrawLine(recording.Font(c.Index), (string)c.Payload!, new Vector2(c.A.X, c.A.Y), c.A.Z, c.Matrix, c.Colour);
                break;
            case DrawCommandKind.Rectangle: Raylib.DrawRectangleRec(AsRectangle(c.A), c.Colour); break;
            case DrawCommandKind.TexturedRectangle: Raylib.DrawTexturePro(c.Texture, AsRectangle(c.A), AsRectangle(c.B), Vector2.Zero, 0, c.Colour); break;
            // The payload holds 16 floats a quad: four corners of x, y, u, v.
            case DrawCommandKind.Fan: CanvasDrawer.DrawFan(c.Texture, (float[])c.Payload!, c.Colour); break;
            case DrawCommandKind.Text:
                Raylib.DrawTextEx(recording.Font(c.Index), (string)c.Payload!, new Vector2(c.A.X, c.A.Y), c.A.Z, c.A.W, c.Colour);
                break;
            case DrawCommandKind.RoundedFrame: Raylib.DrawRectangleRoundedLinesEx(AsRectangle(c.A), c.B.X, (int)c.B.Y, c.B.Z, c.Colour); break;
        }
    }

    /// <summary>
    /// Unpacks the camera from the matrix: rows one to three give eye, target and up, and row four
    /// gives field of view, near and far. The fourth column is ignored.
    /// </summary>
    private static void Begin3D(Matrix4x4 m) => SceneRenderer.BeginMode3D(
        new Camera3D(new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33), m.M41, CameraProjection.Perspective),
        m.M42, m.M43);

    /// <summary>
    /// Z and W are width and height, not the far corner: (10, 20, 30, 40) ends at x 40, y 60.
    /// </summary>
    private static Rectangle AsRectangle(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
