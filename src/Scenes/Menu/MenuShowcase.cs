/*
 * Builds the 3D scene behind the menu in a single call to Build. Build sets up the camera, lets
 * BuildRoom add the atmosphere, two lights and the fixed props, and ends with BuildRifle, whose
 * SpinLogic it returns so the caller can pass it to the menu's views. The room's props and the
 * rifle's pieces all go through Part, which makes one object with a mesh renderer. Positions are
 * in world space for the room and relative to the rifle's root for its pieces.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Menus;

namespace TriFront.Scenes.Menu;

/// <summary>The 3D part of the menu: a lit room with a rifle turning on a pedestal, seen by the menu camera.</summary>
public static class MenuShowcase
{
    /// <summary>
    /// These materials are shared by reference: DarkSteel, for instance, covers the pedestal as
    /// well as several rifle pieces, so changing its colour repaints them all.
    /// </summary>
    private static readonly Material Gunmetal = new("gunmetal") { Color = new Color(0.22f, 0.24f, 0.27f) };
    private static readonly Material DarkSteel = new("dark steel") { Color = new Color(0.1f, 0.11f, 0.12f) };
    private static readonly Material Stock = new("stock") { Color = new Color(0.36f, 0.24f, 0.16f) };
    private static readonly Material Trim = new("trim") { Color = new Color(0.96f, 0.58f, 0.14f) };
    private static readonly Material Lens = new("lens") { Color = new Color(0.2f, 0.6f, 0.9f), Emission = new Color(0.1f, 0.4f, 0.7f) };
    /// <summary>
    /// Both textures are made once per run; a second Build reuses them and creates only the floor
    /// and wall materials anew.
    /// </summary>
    private static readonly Texture FloorTiles = ProceduralTextures.Tiles("menu floor tiles", 128, 4, new Color(0.12f, 0.15f, 0.2f), new Color(0.2f, 0.45f, 0.55f), 2);
    private static readonly Texture WallPanels = ProceduralTextures.Tiles("menu wall panels", 128, 2, new Color(0.1f, 0.12f, 0.17f), new Color(0.06f, 0.07f, 0.1f), 3);

    /// <summary>Builds the room and returns the spinning model.</summary>
    public static SpinLogic Build()
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        // The position is set before LookAt, since the viewing direction is worked out from where
        // the camera stands. A drop of 0.65 over 4.4 units tilts the view about 8 degrees
        // downward.
        camera.Transform.Position = new Vector3(0, 1.45f, 4.4f);
        // Aimed low enough that the pedestal stands clear of the progress card on the shortest canvas.
        camera.Transform.LookAt(new Vector3(0, 0.8f, 0), Vector3.UnitY);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.ClearColor = new Color(0.04f, 0.06f, 0.1f);
        BuildRoom();
        // The x and z repeat those of the pedestal in BuildRoom, so moving one means moving the
        // other.
        return BuildRifle(new Vector3(1.3f, 1.02f, 0.3f));
    }

    private static void BuildRoom()
    {
        var air = new GameObject("Atmosphere").AddComponent<SceneAtmosphere>();
        air.AmbientColor = new Color(0.3f, 0.34f, 0.42f);
        air.SkyColor = new Color(0.08f, 0.12f, 0.2f);
        air.SkyTopColor = new Color(0.02f, 0.03f, 0.06f);
        air.FogColor = new Color(0.05f, 0.08f, 0.13f);
        // The rifle is about 4.3 units from the camera, nearer than the fog's start, while the
        // back wall, some 12.4 away, lies inside the fog range.
        air.FogStart = 6f;
        air.FogEnd = 26f;
        var key = new GameObject("KeyLight");
        // Only the angles are set here; the light keeps the component's default kind, unlike the
        // rim light below.
        key.Transform.EulerAngles = new Vector3(-35, 35, 0);
        var keyLight = key.AddComponent<Light>();
        keyLight.Color = new Color(1f, 0.92f, 0.8f);
        keyLight.Intensity = 1.1f;
        var rim = new GameObject("RimLight");
        // Stands behind and above the rifle as the camera sees it, about 2.7 units away and so
        // well within the range of 6.
        rim.Transform.Position = new Vector3(2.6f, 2.4f, -1.6f);
        var rimLight = rim.AddComponent<Light>();
        rimLight.Kind = LightKind.Point;
        rimLight.Color = new Color(0.3f, 0.8f, 0.9f);
        rimLight.Intensity = 1.6f;
        rimLight.Range = 6f;
        Part(null, "Floor", PrimitiveShape.Plane, new Vector3(0, 0, -4), new Vector3(40, 1, 40), Vector3.Zero,
            new Material("menu floor") { Texture = FloorTiles, TextureTiling = new Vector2(12, 12) });
        // Ten by two repeats over 40 by 8 units make each repeat 4 units square; change the tiling
        // along with the scale or the panels stretch.
        Part(null, "Wall", PrimitiveShape.Box, new Vector3(0, 4, -8), new Vector3(40, 8, 0.5f), Vector3.Zero,
            new Material("menu wall") { Texture = WallPanels, TextureTiling = new Vector2(10, 2) });
        Part(null, "Pedestal", PrimitiveShape.Cylinder, new Vector3(1.3f, 0.3f, 0.3f), new Vector3(1.3f, 0.6f, 1.3f), Vector3.Zero, DarkSteel);
        // Centred at 0.61 with a thickness of 0.03, the disc reaches from 0.595 to 0.625 and so
        // rises just above the pedestal's top at 0.6.
        Part(null, "PedestalGlow", PrimitiveShape.Cylinder, new Vector3(1.3f, 0.61f, 0.3f), new Vector3(1.15f, 0.03f, 1.15f), Vector3.Zero,
            new Material("pedestal glow") { Color = new Color(0.1f, 0.4f, 0.48f), Emission = new Color(0.05f, 0.25f, 0.3f) });
    }

    /// <summary>
    /// Assembles the rifle along its local x axis, muzzle towards positive x. The pieces are
    /// children of one root, so the SpinLogic on that root turns them together.
    /// </summary>
    private static SpinLogic BuildRifle(Vector3 position)
    {
        var rifle = new GameObject("WeaponModel");
        rifle.Transform.Position = position;
        rifle.Transform.LocalScale = new Vector3(1.0f);
        rifle.Transform.EulerAngles = new Vector3(0, 25, 0);
        // A quarter turn about z lays a cylinder's y axis along x, so its length stays in the
        // scale's y: the barrel, 0.75 long at x 1.0, runs from 0.625 to 1.375.
        var along = new Vector3(0, 0, 90);
        Part(rifle, "Receiver", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.95f, 0.2f, 0.12f), Vector3.Zero, Gunmetal);
        Part(rifle, "Handguard", PrimitiveShape.Box, new Vector3(0.66f, 0.01f, 0), new Vector3(0.42f, 0.15f, 0.14f), Vector3.Zero, DarkSteel);
        Part(rifle, "Barrel", PrimitiveShape.Cylinder, new Vector3(1.0f, 0.03f, 0), new Vector3(0.055f, 0.75f, 0.055f), along, DarkSteel);
        Part(rifle, "Muzzle", PrimitiveShape.Cylinder, new Vector3(1.38f, 0.03f, 0), new Vector3(0.09f, 0.14f, 0.09f), along, Gunmetal);
        Part(rifle, "Stock", PrimitiveShape.Box, new Vector3(-0.7f, -0.05f, 0), new Vector3(0.5f, 0.17f, 0.1f), new Vector3(0, 0, -5), Stock);
        Part(rifle, "Butt", PrimitiveShape.Box, new Vector3(-0.96f, -0.07f, 0), new Vector3(0.06f, 0.24f, 0.11f), Vector3.Zero, DarkSteel);
        Part(rifle, "Grip", PrimitiveShape.Box, new Vector3(-0.22f, -0.2f, 0), new Vector3(0.1f, 0.26f, 0.09f), new Vector3(0, 0, 16), Stock);
        Part(rifle, "Magazine", PrimitiveShape.Box, new Vector3(0.14f, -0.25f, 0), new Vector3(0.13f, 0.34f, 0.09f), new Vector3(0, 0, -10), Trim);
        Part(rifle, "Scope", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.18f, 0), new Vector3(0.09f, 0.5f, 0.09f), along, DarkSteel);
        // The scope ends at 0.05 + 0.25 = 0.30, and the lens spans 0.295 to 0.315, so it shows at
        // the front end.
        Part(rifle, "ScopeLens", PrimitiveShape.Cylinder, new Vector3(0.305f, 0.18f, 0), new Vector3(0.075f, 0.02f, 0.075f), along, Lens);
        // Slightly deeper than the receiver, 0.125 against 0.12, so the stripe stands out on both
        // sides instead of sharing its faces.
        Part(rifle, "Stripe", PrimitiveShape.Box, new Vector3(-0.1f, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.125f), Vector3.Zero, Trim);
        return rifle.AddComponent<SpinLogic>();
    }

    /// <summary>
    /// The pose is written after parenting, so it counts in the parent's space; with a null parent
    /// it is the world pose.
    /// </summary>
    private static GameObject Part(GameObject? parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Vector3 euler, Material material)
    {
        var part = new GameObject(name);
        if (parent != null) part.Transform.SetParent(parent.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalEulerAngles = euler;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return part;
    }
}
