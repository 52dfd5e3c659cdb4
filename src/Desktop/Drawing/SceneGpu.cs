using Raylib_cs;

namespace TriFront.Desktop.Drawing;

/// <summary>
/// What the 3D drawing keeps on the GPU: the mesh shader's variants, the built-in shapes' meshes and the two
/// materials draws go through. Made once, with an open window.
/// </summary>
public sealed class SceneGpu : IDisposable
{
    public readonly MeshShading Shading = new();
    public readonly MeshLibrary Meshes = new();
    public Raylib_cs.Material Material = Raylib.LoadMaterialDefault();
    public Raylib_cs.Material DepthMaterial = Raylib.LoadMaterialDefault();

    public SceneGpu()
    {
        Material.Shader = Shading.Default;
        DepthMaterial.Shader = Shading.Depth;
    }

    public unsafe void Dispose()
    {
        // The materials only borrow the shaders and the cached textures; hand back defaults so unloading frees their maps alone.
        var defaultShader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Material.Shader = defaultShader;
        DepthMaterial.Shader = defaultShader;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(Material);
        Raylib.UnloadMaterial(DepthMaterial);
        Shading.Dispose();
        Meshes.Dispose();
    }
}
