using System.Numerics;
using Raylib_cs;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using EngineCamera = TriFront.Engine.Rendering.Camera;
using EngineColor = TriFront.Engine.Rendering.Color;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// Draws the active scene through each camera in turn: sky, the opaque meshes' depth, the opaque meshes, see-through
/// meshes far to near, then 3D text.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private SceneGpu? gpu;
    private readonly TextureCache textures;
    private readonly TextMeshDrawer texts;
    private readonly DrawRecorder recorder;

    // Refilled every frame, so finding what to draw makes no garbage.
    private readonly CameraPasses framePasses = new();
    private readonly List<Light> lights = new();
    private readonly SceneLighting lighting = new();
    private MeshDetail detail;

    /// <summary>Makes a renderer whose shaders and meshes come with <see cref="Prepare"/> or the first frame that draws a mesh.</summary>
    public SceneRenderer(TextureCache textures, FontSet fonts, DrawRecorder recorder)
    {
        this.textures = textures;
        this.recorder = recorder;
        texts = new TextMeshDrawer(fonts, recorder);
    }

    /// <summary>
    /// Builds the shaders and meshes now, if not yet done; needs an open window. They cost a frame about 20 ms on a
    /// software renderer, which a first frame with nothing 3D in it (the start screen) need not wait for.
    /// </summary>
    public void Prepare() => _ = Gpu;

    /// <summary>True once the shaders and meshes are made.</summary>
    public bool IsPrepared => gpu != null;

    private SceneGpu Gpu => gpu ??= new SceneGpu();

    /// <summary>
    /// Draws the frame's 3D part into the current target of the given size in pixels: every enabled camera
    /// in depth order, each with its own planes and layers, the later ones over a cleared depth buffer.
    /// </summary>
    public void Draw(int width, int height)
    {
        var atmosphere = SceneAtmosphere.Current;
        var aspect = width / (float)Math.Max(1, height);
        var passes = framePasses.Build(TriFront.Engine.World.Current, aspect);
        // The lights are the frame's; only their nearest few depend on each pass's eye.
        Light.CollectActive(TriFront.Engine.World.Current, lights);
        var clear = ColorConvert.ToRaylib(atmosphere?.SkyColor ?? (passes.Count > 0 ? passes[0].Camera.ClearColor : EngineColor.Black));
        Raylib.ClearBackground(clear);
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Clear, Colour: clear));
        // Indexed loops: the lists come as interfaces, and foreach over one boxes its enumerator every frame.
        for (var i = 0; i < passes.Count; i++)
        {
            var pass = passes[i];
            if (!pass.ClearsColor) ClearDepth();
            else if (atmosphere != null) DrawSky(atmosphere, pass.Camera, aspect, width, height);
            DrawPass(pass, atmosphere, aspect, height);
        }
    }

    private void DrawPass(CameraPass pass, SceneAtmosphere? atmosphere, float aspect, int height)
    {
        if (pass.Opaque.Count == 0 && pass.SeeThroughFarToNear.Count == 0 && pass.Texts.Count == 0) return;
        var camera = pass.Camera;
        var eye = camera.Transform.Position;
        lighting.Gather(atmosphere, lights, eye);
        lighting.LimitTo(new ViewFrustum(camera, aspect));
        Gpu.Shading.SetScene(lighting, eye);
        detail = new MeshDetail(eye, camera.FieldOfView, height);
        var view = new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(view, camera.Near, camera.Far);
        if (recorder.IsOn)
        {
            recorder.Add(new DrawCommand(DrawCommandKind.Lighting, A: new Vector4(eye, 0), Payload: lighting.Copy()));
            recorder.Add(new DrawCommand(DrawCommandKind.Begin3D, Matrix: new Matrix4x4(
                view.Position.X, view.Position.Y, view.Position.Z, 0,
                view.Target.X, view.Target.Y, view.Target.Z, 0,
                view.Up.X, view.Up.Y, view.Up.Z, 0,
                view.FovY, camera.Near, camera.Far, 0)));
        }
        DrawDepthPass(pass.Opaque);
        BeginOpaque();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.OpaqueBegin));
        for (var i = 0; i < pass.Opaque.Count; i++) DrawMesh(pass.Opaque[i]);
        EndOpaque();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.OpaqueEnd));
        DrawSeeThrough(pass.SeeThroughFarToNear);
        texts.Draw(pass.Texts, camera);
        Raylib.EndMode3D();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.End3D));
    }

    /// <summary>Sets the depth range and enters 3D mode for the view.</summary>
    public static void BeginMode3D(Camera3D view, float near, float far)
    {
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
    }

    /// <summary>Most vertices a mesh may have to go into the depth pass: a box's 24, not a sphere's hundreds.</summary>
    private const int DepthPassMostVertices = 64;

    /// <summary>
    /// Lays down the depth of the fully shown opaque meshes before any is shaded, so shading colours each pixel
    /// once: on a software renderer, shading pixels that end up hidden is most of a frame. Only the few-cornered
    /// shapes go in (the walls, floors and crates that hide most): a software renderer places vertices on one
    /// thread, and a round shape's many would cost that thread more than the pixels it hides. Dissolving meshes
    /// stay out, as their holes must show what lies behind them.
    /// </summary>
    private void DrawDepthPass(IReadOnlyList<MeshRenderer> opaque)
    {
        BeginDepthPass();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.DepthPassBegin));
        var parts = Gpu;
        for (var i = 0; i < opaque.Count; i++)
        {
            var renderer = opaque[i];
            if (parts.Meshes.VertexCount(renderer.Shape) > DepthPassMostVertices || ShaderMaterial.Of(renderer.Material).Dissolving) continue;
            var localToWorld = renderer.Transform.LocalToWorld;
            foreach (var (mesh, offset) in parts.Meshes.Parts(renderer.Shape))
            {
                var placement = Placement(offset, localToWorld);
                Raylib.DrawMesh(mesh, parts.DepthMaterial, placement);
                if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.DepthMesh, Matrix: placement, Index: recorder.MeshIndex(mesh)));
            }
        }
        EndDepthPass();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.DepthPassEnd));
    }

    public static void BeginDepthPass()
    {
        // The sky waits in the 2D batch; it must reach the screen before colour writes go off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
    }

    public static void EndDepthPass()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>An opaque surface covers what lies behind it whatever its alpha, so nothing is blended: blending reads back every pixel.</summary>
    public static void BeginOpaque() => Rlgl.DisableColorBlend();

    public static void EndOpaque() => Rlgl.EnableColorBlend();

    /// <summary>Draws a mesh into the depth buffer alone, as a recorded draw asks; call between BeginDepthPass and EndDepthPass.</summary>
    public void DrawRecordedDepth(Mesh mesh, Matrix4x4 placement) => Raylib.DrawMesh(mesh, Gpu.DepthMaterial, placement);

    // Raylib reads its matrices transposed relative to System.Numerics.
    private static Matrix4x4 Placement(Matrix4x4 offset, Matrix4x4 localToWorld) => Matrix4x4.Transpose(offset * localToWorld);

    private void ClearDepth()
    {
        ClearDepthOnly();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.ClearDepth));
    }

    /// <summary>Keeps the colours drawn so far and forgets their depth.</summary>
    public static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawSeeThrough(IReadOnlyList<MeshRenderer> farToNear)
    {
        if (farToNear.Count == 0) return;
        BeginSeeThrough();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.SeeThroughBegin));
        for (var i = 0; i < farToNear.Count; i++) DrawMesh(farToNear[i]);
        EndSeeThrough();
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.SeeThroughEnd));
    }

    public static void BeginSeeThrough()
    {
        Rlgl.DrawRenderBatchActive();
        // See-through surfaces must not hide what lies behind them and is drawn after.
        Rlgl.DisableDepthMask();
    }

    public static void EndSeeThrough()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawMesh(MeshRenderer renderer)
    {
        var material = renderer.Material;
        var values = ShaderMaterial.Of(material);
        var localToWorld = renderer.Transform.LocalToWorld;
        var bounds = BoundingSphere.Around(renderer.Shape, localToWorld);
        var lightMask = lighting.ReachOf(bounds);
        var texture = textures.Get(material.Texture);
        var parts = Use(values, lightMask, texture);
        foreach (var (mesh, offset) in parts.Meshes.Parts(renderer.Shape, detail.LevelFor(bounds)))
        {
            var placement = Placement(offset, localToWorld);
            Raylib.DrawMesh(mesh, parts.Material, placement);
            if (recorder.IsOn) recorder.Add(values.ToCommand(recorder.MeshIndex(mesh), placement, texture, lightMask));
        }
    }

    /// <summary>True once the dissolve's shader has been drawn with ahead (<see cref="WarmDissolve"/>).</summary>
    public bool DissolveWarmed { get; private set; }

    /// <summary>
    /// Draws with the dissolve's shader once for each texture kind, in the opaque pass's state, where nothing reaches
    /// the screen (behind the eye). A software renderer builds its code for a shader and state at the first draw with
    /// them: left to a boss's first dissolving frame, that build cost the frame 5–10 ms in the middle of the fight.
    /// </summary>
    public void WarmDissolve()
    {
        var parts = Gpu;
        // Unlit, as no pass has set the lights yet; a uniform changes nothing of the code the renderer builds.
        var dissolving = new ShaderMaterial(Vector4.One, Vector3.Zero, Vector2.One, Unlit: true, Progress: 0.5f);
        var (box, _) = parts.Meshes.Parts(PrimitiveShape.Box)[0];
        var samples = TextureCache.UploadSamples();
        BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective), 0.1f, 100f);
        BeginOpaque();
        foreach (var texture in (Texture2D[])[textures.White, .. samples])
            Raylib.DrawMesh(box, Use(dissolving, 0, texture).Material, Matrix4x4.CreateTranslation(0, 0, 10));
        EndOpaque();
        Raylib.EndMode3D();
        foreach (var texture in samples) Raylib.UnloadTexture(texture);
        DissolveWarmed = true;
    }

    /// <summary>Readies the mesh material for a draw; returns the GPU parts it belongs to.</summary>
    private unsafe SceneGpu Use(ShaderMaterial values, int lightMask, Texture2D texture)
    {
        var parts = Gpu;
        parts.Material.Shader = parts.Shading.For(values, lightMask);
        parts.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        return parts;
    }

    /// <summary>Draws a mesh with the mesh shader, as a recorded draw asks; the shader's scene values must be set.</summary>
    public void DrawRecordedMesh(Mesh mesh, Matrix4x4 placement, ShaderMaterial values, Texture2D texture, int lightMask)
    {
        Raylib.DrawMesh(mesh, Use(values, lightMask, texture).Material, placement);
    }

    /// <summary>Sets the mesh shader's lights, fog and eye, as a recorded frame asks.</summary>
    public void SetRecordedScene(SceneLighting lighting, Vector3 eye) => Gpu.Shading.SetScene(lighting, eye);

    /// <summary>Blends from the overhead colour at the top of the screen to the horizon colour where the horizon appears.</summary>
    private void DrawSky(SceneAtmosphere atmosphere, EngineCamera camera, float aspect, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0, forward.Z);
        var horizon01 = level.LengthSquared() < 1e-6f
            ? (forward.Y > 0 ? 1f : 0f)
            : camera.WorldToViewport(camera.Transform.Position + Vector3.Normalize(level) * camera.Far, aspect).Y;
        var horizonY = (int)(Math.Clamp(horizon01, 0f, 1f) * height);
        if (horizonY <= 0) return;
        var (top, bottom) = (ColorConvert.ToRaylib(atmosphere.SkyTopColor), ColorConvert.ToRaylib(atmosphere.SkyColor));
        Raylib.DrawRectangleGradientV(0, 0, width, horizonY, top, bottom);
        if (recorder.IsOn) recorder.Add(new DrawCommand(DrawCommandKind.Gradient, A: new Vector4(0, 0, width, horizonY), Colour: top, Second: bottom));
    }

    public void Dispose()
    {
        gpu?.Dispose();
        gpu = null;
    }
}
