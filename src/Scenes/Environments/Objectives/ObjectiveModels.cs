/*
 * Builds the visible shapes of a mission's objectives from boxes, spheres and cylinders.
 * SiteMarker, DetonatorMarker, Key and Beacon dress an object the caller has already placed, while
 * Bomb and BlastTarget create a new one and return it. Shape adds each solid part relative to its
 * parent, and Node places an object in world coordinates. The materials are static and shared, so
 * changing one while the game runs alters everything drawn with it. Trigger volumes come from
 * ObjectivePlacer; the blast target alone gets a collider here.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;

namespace TriFront.Scenes.Environments.Objectives;

/// <summary>What the player sees of the objectives in the world: site rings, bombs, the detonator, keys, beacons and blast targets.</summary>
public static class ObjectiveModels
{
    private static readonly Material siteRing = Glow("Bomb site", new Color(1f, 0.55f, 0.1f));
    private static readonly Material detonatorRing = Glow("Detonator", new Color(1f, 0.15f, 0.1f));
    private static readonly Material casing = new("Bomb casing") { Color = new Color(0.18f, 0.2f, 0.16f) };
    /// <summary>
    /// Shared by the bomb's lamp and the detonator's plunger, so a new colour shows on both.
    /// </summary>
    private static readonly Material lamp = Glow("Bomb lamp", new Color(1f, 0.1f, 0.05f));
    private static readonly Material console = new("Detonator console") { Color = new Color(0.3f, 0.3f, 0.33f) };
    private static readonly Material gold = new("Key") { Color = new Color(1f, 0.8f, 0.2f), Emission = new Color(0.5f, 0.35f, 0.05f) };
    private static readonly Material beacon = new("Beacon") { Color = new Color(0.3f, 1f, 0.6f, 0.35f), Emission = new Color(0.2f, 0.8f, 0.45f), Transparent = true, Unlit = true };
    private static readonly Material tank = new("Fuel tank") { Color = new Color(0.55f, 0.15f, 0.1f) };
    private static readonly Material tankBand = new("Fuel tank band") { Color = new Color(0.85f, 0.75f, 0.2f) };

    /// <summary>The glowing ring that marks a bomb site.</summary>
    public static void SiteMarker(GameObject site) => Shape(site, "Ring", PrimitiveShape.Cylinder, siteRing, new Vector3(0, 0.03f, 0), new Vector3(1.7f, 0.04f, 1.7f));

    /// <summary>A planted bomb lying at a site, hidden until it is planted.</summary>
    public static GameObject Bomb(GameObject parent, Vector3 position)
    {
        var bomb = Node(parent, "PlantedBomb", position);
        // The centre sits at half the height (0.32 / 2 = 0.16), so the casing rests on the ground
        // with its top at 0.32, where the lamp's lower edge just dips into it.
        Shape(bomb, "Casing", PrimitiveShape.Box, casing, new Vector3(0, 0.16f, 0), new Vector3(0.6f, 0.32f, 0.4f));
        Shape(bomb, "Lamp", PrimitiveShape.Sphere, lamp, new Vector3(0.18f, 0.36f, 0), new Vector3(0.09f));
        bomb.SetActive(false);
        return bomb;
    }

    /// <summary>The detonation point's ring and console.</summary>
    public static void DetonatorMarker(GameObject point)
    {
        Shape(point, "Ring", PrimitiveShape.Cylinder, detonatorRing, new Vector3(0, 0.03f, 0), new Vector3(1.7f, 0.04f, 1.7f));
        // The console spans heights 0 to 0.9 and the plunger 0.9 to 1.0, so a change to the
        // console's height must move the plunger too.
        Shape(point, "Console", PrimitiveShape.Box, console, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.9f, 0.3f));
        Shape(point, "Plunger", PrimitiveShape.Box, lamp, new Vector3(0, 0.95f, 0), new Vector3(0.2f, 0.1f, 0.2f));
    }

    /// <summary>A golden key floating at chest height.</summary>
    public static void Key(GameObject key)
    {
        // The parts overlap slightly so the key looks like one piece: the bow ends at x = -0.075
        // and the shaft begins at -0.1.
        Shape(key, "Bow", PrimitiveShape.Sphere, gold, new Vector3(-0.2f, 1.1f, 0), new Vector3(0.25f, 0.25f, 0.08f));
        Shape(key, "Shaft", PrimitiveShape.Box, gold, new Vector3(0.1f, 1.1f, 0), new Vector3(0.4f, 0.06f, 0.06f));
        Shape(key, "Bit", PrimitiveShape.Box, gold, new Vector3(0.25f, 1.02f, 0), new Vector3(0.06f, 0.12f, 0.06f));
    }

    /// <summary>A tall light column with its number, marking way-point <paramref name="number"/>.</summary>
    public static void Beacon(GameObject waypoint, int number)
    {
        Shape(waypoint, "Column", PrimitiveShape.Cylinder, beacon, new Vector3(0, 3f, 0), new Vector3(0.7f, 6f, 0.7f));
        // Node takes a world position, so the way-point's own position is added to the offset; the
        // way-point must already stand in its cell when this runs.
        var label = Node(waypoint, "Number", waypoint.Transform.Position + new Vector3(0, 2.4f, 0)).AddComponent<TextMesh3D>();
        label.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.Color = new Color(0.8f, 1f, 0.85f);
        label.CharacterSize = 0.08f;
        label.FontSize = 60;
        label.FaceCamera = true;
    }

    /// <summary>A fuel tank that the bomb blast destroys; solid, so shots and walkers stop at it.</summary>
    public static GameObject BlastTarget(GameObject parent, Vector3 position)
    {
        var target = Node(parent, "BlastTarget", position);
        Shape(target, "Tank", PrimitiveShape.Cylinder, tank, new Vector3(0, 1.1f, 0), new Vector3(1.4f, 2.2f, 1.4f));
        Shape(target, "Band", PrimitiveShape.Cylinder, tankBand, new Vector3(0, 1.5f, 0), new Vector3(1.45f, 0.15f, 1.45f));
        // The collider repeats the tank's centre and size because the scale sits on the child
        // shape, not on this object; change both together.
        var solid = target.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0, 1.1f, 0);
        solid.Size = new Vector3(1.4f, 2.2f, 1.4f);
        return target;
    }

    private static Material Glow(string name, Color color) => new(name) { Color = color, Emission = color, Unlit = true };

    /// <summary>
    /// Sets the world position after parenting, so the object lands at that point wherever its
    /// parent stands.
    /// </summary>
    private static GameObject Node(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// Scales only the part's own object, so the parent keeps its scale and the sibling parts are
    /// not stretched. Adds no collider.
    /// </summary>
    private static void Shape(GameObject parent, string name, PrimitiveShape shape, Material material, Vector3 localPosition, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
    }
}
