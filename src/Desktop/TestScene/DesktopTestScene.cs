/*
 * Registers and builds a fixed 3D scene for judging the renderer: camera, atmosphere, two lights,
 * a textured room, props with differing materials and a 3D title. Register only hands the Build
 * method to the world's catalogue; objects come into being when that delegate is run. Build then
 * calls one helper per group and ends with the canvas from DesktopTestCanvas. The primitives all
 * go through Shape, and the groups share no fields, only a coordinate layout with the floor at y =
 * 0 and the camera on the +Z side.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.TestScene;

/// <summary>
/// A lit room of primitives and a canvas, to check by eye and by screenshot that the desktop draws what
/// the engine holds. The red box stands left (-X) and the wooden cylinder right (+X) of the camera.
/// </summary>
public static class DesktopTestScene
{
    /// <summary>The scene's name in the catalogue.</summary>
    public const string Name = "DesktopTest";

    /// <summary>Adds the scene to the world's catalogue.</summary>
    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        BuildCameraAndAtmosphere();
        BuildLights();
        BuildRoom();
        BuildProps();
        BuildTitle();
        DesktopTestCanvas.Build();
    }

    private static void BuildCameraAndAtmosphere()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Looks towards -Z, tipped 10 degrees down. Over the 7 units to z = 0 the view drops about
        // 1.2, from 2.2 to roughly 1, which centres it on the props.
        camera.Transform.LocalPosition = new Vector3(0, 2.2f, 7);
        camera.Transform.LocalEulerAngles = new Vector3(-10, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 60;

        var atmosphere = new GameObject("Atmosphere").AddComponent<SceneAtmosphere>();
        atmosphere.AmbientColor = new Color(0.25f, 0.25f, 0.3f);
        // The same value as SkyColor below, so that fogged surfaces fade into the sky instead of
        // standing out against it; change the two together.
        atmosphere.FogColor = new Color(0.6f, 0.65f, 0.75f);
        // Props around z = 0 are some 7 units from the camera and stay clear, while the back wall,
        // about 12 away, lies just inside the fog.
        atmosphere.FogStart = 10;
        atmosphere.FogEnd = 45;
        atmosphere.SkyColor = new Color(0.6f, 0.65f, 0.75f);
        atmosphere.SkyTopColor = new Color(0.15f, 0.3f, 0.65f);
    }

    private static void BuildLights()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = new Color(1f, 0.95f, 0.85f);
        sun.Intensity = 0.8f;
        sun.Transform.LocalEulerAngles = new Vector3(-50, 30, 0);

        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Color = new Color(1f, 0.6f, 0.25f);
        lamp.Intensity = 1.6f;
        // Just enough to touch the back wall, whose front face at z = -4.85 is 5.85 from the lamp.
        lamp.Range = 6;
        lamp.Transform.LocalPosition = new Vector3(-2, 2.2f, 1);
        // Repeats the lamp's position by hand, so both must move together. The material is unlit
        // because the light sits at the sphere's centre and would reach its surface only from
        // behind.
        Shape("Lamp bulb", PrimitiveShape.Sphere, new Vector3(-2, 2.2f, 1), new Vector3(0.2f),
            new Material("Bulb") { Color = new Color(1f, 0.8f, 0.5f), Unlit = true });
    }

    private static void BuildRoom()
    {
        Shape("Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(60, 1, 60), new Material("Floor")
        {
            Texture = ProceduralTextures.Tiles("DesktopTest floor", 64, 4, new Color(0.7f, 0.7f, 0.72f), new Color(0.3f, 0.3f, 0.32f), 2),
            TextureTiling = new Vector2(30, 30),
        });
        // The tiling follows the wall's size: 12 by 4 units at 4 by 2 repeats makes each repeat 3
        // by 2 units, so resizing the wall alone would stretch the bricks.
        Shape("Back wall", PrimitiveShape.Box, new Vector3(0, 2, -5), new Vector3(12, 4, 0.3f), new Material("Bricks")
        {
            Texture = ProceduralTextures.Bricks("DesktopTest bricks", 128, new Color(0.6f, 0.3f, 0.2f), new Color(0.8f, 0.78f, 0.72f)),
            TextureTiling = new Vector2(4, 2),
        });
        // Pillars ever further away, to show the fog thicken.
        for (var i = 0; i < 5; i++)
            Shape($"Far pillar {i}", PrimitiveShape.Box, new Vector3(8 + i * 2, 2, -8 - i * 8), new Vector3(1, 4, 1),
                new Material("Pillar") { Color = new Color(0.85f, 0.85f, 0.9f) });
    }

    private static void BuildProps()
    {
        // The box, sphere and cylinder rest on the floor because their y is half their height,
        // here 1.2 / 2 = 0.6; change the two together.
        var crate = Shape("Red box (left)", PrimitiveShape.Box, new Vector3(-2.8f, 0.6f, 0), new Vector3(1.2f), new Material("Red checker")
        {
            Texture = ProceduralTextures.Checker("DesktopTest checker", 64, 4, new Color(0.9f, 0.2f, 0.2f), new Color(0.5f, 0.1f, 0.1f)),
        });
        crate.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Shape("Blue sphere", PrimitiveShape.Sphere, new Vector3(-0.9f, 0.7f, 0.5f), new Vector3(1.4f),
            new Material("Blue") { Color = new Color(0.25f, 0.45f, 0.95f) });
        Shape("Wooden cylinder (right)", PrimitiveShape.Cylinder, new Vector3(2.8f, 0.9f, 0), new Vector3(1.1f, 1.8f, 1.1f), new Material("Planks")
        {
            Texture = ProceduralTextures.Planks("DesktopTest planks", 64, new Color(0.65f, 0.45f, 0.25f)),
        });
        Shape("Green capsule", PrimitiveShape.Capsule, new Vector3(1.1f, 1, -1.5f), new Vector3(0.8f),
            new Material("Green") { Color = new Color(0.3f, 0.8f, 0.35f), Emission = new Color(0.05f, 0.15f, 0.05f) });
        // Stands between the camera and the green capsule, so blending shows as the capsule seen
        // through the pane.
        Shape("Glass pane", PrimitiveShape.Quad, new Vector3(0.9f, 1.1f, 2), new Vector3(1.4f, 1.6f, 1),
            new Material("Glass") { Color = new Color(0.5f, 0.9f, 1f, 0.35f), Transparent = true });
        var dissolving = Shape("Half-dissolved box", PrimitiveShape.Box, new Vector3(-0.6f, 1, -3.2f), new Vector3(1.6f, 2, 1.6f),
            new Material("Dissolving") { Color = new Color(0.9f, 0.85f, 0.3f) });
        // Shape has already added the renderer, so the lookup finds one. The progress goes to the
        // material InstanceMaterial returns, which is why this follows the Shape call.
        dissolving.GetComponent<MeshRenderer>()!.InstanceMaterial().SetFloat(Material.DissolveProgress, 0.55f);
    }

    private static void BuildTitle()
    {
        var title = new GameObject("3D title").AddComponent<TextMesh3D>();
        title.Text = "TriFront 3D";
        title.Color = new Color(1f, 0.95f, 0.6f);
        title.CharacterSize = 0.05f;
        title.FontSize = 12;
        // Floats 0.05 in front of the wall's face, which lies at -5 + 0.3 / 2 = -4.85; at the same
        // depth or further back, the wall would interfere with the letters.
        title.Transform.LocalPosition = new Vector3(0, 3.3f, -4.8f);
    }

    /// <summary>
    /// Creates an object without a parent, so the local position is also its place in the world.
    /// Rotation is left alone; callers that need one set it on the returned object.
    /// </summary>
    private static GameObject Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return go;
    }
}
