using System.Numerics;
using Raylib_cs;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using EngineCamera = TriFront.Engine.Rendering.Camera;
using EngineColor = TriFront.Engine.Rendering.Color;

namespace TriFront.Desktop.Drawing;

/// <summary>Draws the active scene through each camera in turn: sky, opaque meshes, see-through meshes far to near, then 3D text.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly MeshLibrary meshes = new();
    private readonly TextureCache textures;
    private readonly TextMeshDrawer texts;
    private Raylib_cs.Material gpuMaterial;

    // Refilled every frame, so finding what to draw makes no garbage.
    private readonly CameraPasses framePasses = new();
    private readonly List<Light> lights = new();

    /// <summary>Builds the shader and meshes; needs an open window.</summary>
    public SceneRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        texts = new TextMeshDrawer(fonts);
        gpuMaterial = Raylib.LoadMaterialDefault();
        gpuMaterial.Shader = shader.Shader;
    }

    /// <summary>
    /// Draws the frame's 3D part into the current target of the given size in pixels: every enabled camera
    /// in depth order, each with its own planes and layers, the later ones over a cleared depth buffer.
    /// </summary>
    public void Draw(int width, int height)
    {
        var atmosphere = SceneAtmosphere.Current;
        var passes = framePasses.Build(TriFront.Engine.World.Current);
        Raylib.ClearBackground(ColorConvert.ToRaylib(atmosphere?.SkyColor ?? (passes.Count > 0 ? passes[0].Camera.ClearColor : EngineColor.Black)));
        var aspect = width / (float)Math.Max(1, height);
        foreach (var pass in passes)
        {
            if (!pass.ClearsColor) ClearDepthOnly();
            else if (atmosphere != null) DrawSky(atmosphere, pass.Camera, aspect, width, height);
            DrawPass(pass, atmosphere);
        }
    }

    private void DrawPass(CameraPass pass, SceneAtmosphere? atmosphere)
    {
        var camera = pass.Camera;
        var eye = camera.Transform.Position;
        Light.CollectActive(TriFront.Engine.World.Current, lights);
        shader.SetScene(SceneLighting.Gather(atmosphere, lights, eye), eye);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        foreach (var renderer in pass.Opaque) DrawMesh(renderer);
        DrawSeeThrough(pass.SeeThroughFarToNear);
        texts.Draw(pass.Texts, camera);
        Raylib.EndMode3D();
    }

    /// <summary>Keeps the colours drawn so far and forgets their depth.</summary>
    private static void ClearDepthOnly()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawSeeThrough(IReadOnlyList<MeshRenderer> farToNear)
    {
        if (farToNear.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // See-through surfaces must not hide what lies behind them and is drawn after.
        Rlgl.DisableDepthMask();
        foreach (var renderer in farToNear) DrawMesh(renderer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawMesh(MeshRenderer renderer)
    {
        var material = renderer.Material;
        shader.SetMaterial(material);
        gpuMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Get(material.Texture);
        meshes.Draw(renderer.Shape, gpuMaterial, renderer.Transform.LocalToWorld);
    }

    /// <summary>Blends from the overhead colour at the top of the screen to the horizon colour where the horizon appears.</summary>
    private static void DrawSky(SceneAtmosphere atmosphere, EngineCamera camera, float aspect, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var level = new Vector3(forward.X, 0, forward.Z);
        var horizon01 = level.LengthSquared() < 1e-6f
            ? (forward.Y > 0 ? 1f : 0f)
            : camera.WorldToViewport(camera.Transform.Position + Vector3.Normalize(level) * camera.Far, aspect).Y;
        var horizonY = (int)(Math.Clamp(horizon01, 0f, 1f) * height);
        if (horizonY > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, horizonY, ColorConvert.ToRaylib(atmosphere.SkyTopColor), ColorConvert.ToRaylib(atmosphere.SkyColor));
    }

    public unsafe void Dispose()
    {
        // The material only borrows the shader and the cached textures; hand back defaults so unloading it frees its maps alone.
        gpuMaterial.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        gpuMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(gpuMaterial);
        shader.Dispose();
        meshes.Dispose();
    }
}
