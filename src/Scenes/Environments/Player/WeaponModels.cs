/*
 * Builds the weapon models seen in first person out of boxes, cylinders and spheres. Build picks a
 * maker by exact model name and throws on an unknown one; the maker adds its pieces through Part
 * and returns the muzzle position in the weapon's local space, which PlayerRig uses to place the
 * flash. Spinner is for use after Build, since it finds the Gatling's turning group by its object
 * name. Sizes are full lengths, so a piece reaches half its size to either side of its position.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Platform.Framework;

namespace TriFront.Scenes.Environments.Player;

/// <summary>
/// The first-person weapon models, each built from primitives under its weapon object with the barrel
/// along -Z; returns where the muzzle is. Every part sits on the weapon-view layer.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// The materials are created once and reused by all the makers, so a colour changed here
    /// changes on every weapon that uses it.
    /// </summary>
    private static readonly Material Metal = new("Gun metal") { Color = new Color(0.22f, 0.23f, 0.25f) };
    private static readonly Material Dark = new("Gun dark") { Color = new Color(0.1f, 0.1f, 0.11f) };
    private static readonly Material Wood = new("Gun wood") { Color = new Color(0.45f, 0.27f, 0.13f) };
    private static readonly Material Olive = new("Gun olive") { Color = new Color(0.33f, 0.37f, 0.2f) };
    private static readonly Material Chrome = new("Gun chrome") { Color = new Color(0.78f, 0.8f, 0.84f) };
    private static readonly Material Accent = new("Gun accent") { Color = new Color(0.9f, 0.45f, 0.1f) };
    private static readonly Material Skin = new("Hand") { Color = new Color(0.85f, 0.65f, 0.5f) };
    private static readonly Material Glass = new("Scope glass") { Color = new Color(0.2f, 0.5f, 0.9f), Emission = new Color(0.05f, 0.15f, 0.3f) };

    /// <summary>Builds a weapon's model by the maker's name in the weapon file; the result is the muzzle's local position.</summary>
    public static Vector3 Build(GameObject weapon, string modelName) => modelName switch
    {
        "knife" => Knife(weapon),
        "pistol" => Pistol(weapon),
        "shotgun" => Shotgun(weapon),
        "submachine gun" => SubMachineGun(weapon),
        "grenade hand" => GrenadeHand(weapon),
        "assault rifle" => AssaultRifle(weapon),
        "gatling" => Gatling(weapon),
        "sniper" => Sniper(weapon),
        "combat shotgun" => AdvancedShotgun(weapon),
        "heavy machine gun" => HeavyMachineGun(weapon),
        "grenade launcher" => GrenadeLauncher(weapon),
        _ => throw new ArgumentException($"no weapon model maker '{modelName}'", nameof(modelName)),
    };

    /// <summary>The part of a Gatling model that turns while it spins, or null.</summary>
    public static Transform? Spinner(GameObject weapon) => weapon.Transform.Find("Barrels");

    /// <summary>
    /// The point returned is the blade's tip: its centre at -0.13 less half of its 0.2 length gives
    /// -0.23.
    /// </summary>
    private static Vector3 Knife(GameObject w)
    {
        Part(w, "Handle", PrimitiveShape.Box, new(0, 0, 0.04f), new(0.03f, 0.04f, 0.12f), Dark);
        Part(w, "Guard", PrimitiveShape.Box, new(0, 0, -0.025f), new(0.06f, 0.015f, 0.015f), Metal);
        Part(w, "Blade", PrimitiveShape.Box, new(0, 0.005f, -0.13f), new(0.006f, 0.035f, 0.2f), Chrome);
        return new(0, 0, -0.23f);
    }

    private static Vector3 Pistol(GameObject w)
    {
        Part(w, "Slide", PrimitiveShape.Box, new(0, 0.02f, -0.05f), new(0.035f, 0.045f, 0.2f), Metal);
        Part(w, "Grip", PrimitiveShape.Box, new(0, -0.05f, 0.02f), new(0.032f, 0.1f, 0.045f), Dark, new(-15, 0, 0));
        Part(w, "Sight", PrimitiveShape.Box, new(0, 0.048f, -0.13f), new(0.008f, 0.012f, 0.01f), Accent);
        // The slide ends at -0.15, so the muzzle lies 0.01 in front of it, at the slide's own
        // height.
        return new(0, 0.02f, -0.16f);
    }

    /// <summary>
    /// The barrel runs from 0 to -0.6, and its front end is the muzzle. Moving or lengthening it
    /// means changing the returned point as well, since nothing computes one from the other.
    /// </summary>
    private static Vector3 Shotgun(GameObject w)
    {
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.02f, -0.3f), new(0.03f, 0.6f, 0.03f), Metal, new(90, 0, 0));
        Part(w, "Tube", PrimitiveShape.Cylinder, new(0, -0.015f, -0.25f), new(0.025f, 0.45f, 0.025f), Dark, new(90, 0, 0));
        // Shares the centre line of the tube and is wider, 0.045 against 0.025, so it wraps around
        // the tube like a sleeve.
        Part(w, "Pump", PrimitiveShape.Cylinder, new(0, -0.015f, -0.3f), new(0.045f, 0.15f, 0.045f), Wood, new(90, 0, 0));
        Part(w, "Receiver", PrimitiveShape.Box, new(0, 0.005f, 0.03f), new(0.05f, 0.07f, 0.14f), Metal);
        Part(w, "Stock", PrimitiveShape.Box, new(0, -0.03f, 0.2f), new(0.045f, 0.08f, 0.22f), Wood, new(-8, 0, 0));
        return new(0, 0.02f, -0.6f);
    }

    private static Vector3 SubMachineGun(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, 0.01f, -0.05f), new(0.05f, 0.07f, 0.3f), Dark);
        Part(w, "Magazine", PrimitiveShape.Box, new(0, -0.09f, -0.08f), new(0.028f, 0.15f, 0.04f), Metal, new(8, 0, 0));
        Part(w, "Grip", PrimitiveShape.Box, new(0, -0.07f, 0.06f), new(0.03f, 0.09f, 0.04f), Dark, new(-15, 0, 0));
        // Starts at -0.2, flush with the front of the body, and ends at -0.3, where the muzzle is.
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.02f, -0.25f), new(0.02f, 0.1f, 0.02f), Metal, new(90, 0, 0));
        return new(0, 0.02f, -0.3f);
    }

    private static Vector3 AssaultRifle(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, 0.01f, -0.08f), new(0.05f, 0.08f, 0.45f), Olive);
        Part(w, "Magazine", PrimitiveShape.Box, new(0, -0.1f, -0.12f), new(0.03f, 0.16f, 0.06f), Dark, new(15, 0, 0));
        Part(w, "Stock", PrimitiveShape.Box, new(0, -0.02f, 0.22f), new(0.04f, 0.08f, 0.2f), Wood);
        // Begins at -0.3, just inside the body's front face at -0.305, so no gap shows between
        // them.
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.025f, -0.4f), new(0.02f, 0.2f, 0.02f), Metal, new(90, 0, 0));
        Part(w, "Sight", PrimitiveShape.Box, new(0, 0.065f, -0.25f), new(0.01f, 0.03f, 0.01f), Dark);
        return new(0, 0.025f, -0.5f);
    }

    private static Vector3 Gatling(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, -0.01f, 0.08f), new(0.14f, 0.13f, 0.22f), Dark);
        Part(w, "Handle", PrimitiveShape.Box, new(0, 0.08f, 0.05f), new(0.03f, 0.03f, 0.16f), Accent);
        // The barrels and collar hang under a pivot of their own, so turning it spins them while
        // body and handle stay still. Spinner searches for this exact name; renaming it would make
        // Spinner return null.
        var barrels = new GameObject("Barrels") { Layer = FrameworkLayers.WeaponView };
        barrels.Transform.SetParent(w.Transform, keepWorldPose: false);
        // Their common axis; the positions of the barrels and collar below are relative to this
        // point, not to the weapon.
        barrels.Transform.LocalPosition = new(0, -0.01f, -0.2f);
        for (var i = 0; i < 6; i++)
        {
            // Six barrels at 60 degree steps on a circle of radius 0.035: barrel 0 sits at (0.035,
            // 0) and barrel 1 at about (0.0175, 0.0303). Changing the count means changing the
            // step too, or the ring will not close evenly.
            var angle = i * MathF.PI / 3f;
            Part(barrels, "Barrel" + i, PrimitiveShape.Cylinder, new(MathF.Cos(angle) * 0.035f, MathF.Sin(angle) * 0.035f, 0), new(0.018f, 0.4f, 0.018f), Metal, new(90, 0, 0));
        }
        Part(barrels, "Collar", PrimitiveShape.Cylinder, new(0, 0, -0.12f), new(0.1f, 0.02f, 0.1f), Chrome, new(90, 0, 0));
        // On the pivot's axis rather than at one barrel, so the flash stays centred while they
        // turn. The barrels end at -0.4, 0.02 behind it.
        return new(0, -0.01f, -0.42f);
    }

    private static Vector3 Sniper(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, 0, 0), new(0.045f, 0.07f, 0.35f), Olive);
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.015f, -0.45f), new(0.022f, 0.6f, 0.022f), Dark, new(90, 0, 0));
        Part(w, "Scope", PrimitiveShape.Cylinder, new(0, 0.08f, -0.05f), new(0.045f, 0.28f, 0.045f), Dark, new(90, 0, 0));
        // Centred on the scope's front face, -0.05 less half of 0.28, so half of the thin disc
        // stands out and can be seen.
        Part(w, "Lens", PrimitiveShape.Cylinder, new(0, 0.08f, -0.19f), new(0.04f, 0.005f, 0.04f), Glass, new(90, 0, 0));
        Part(w, "Stock", PrimitiveShape.Box, new(0, -0.03f, 0.27f), new(0.04f, 0.1f, 0.22f), Olive, new(-5, 0, 0));
        Part(w, "Bolt", PrimitiveShape.Sphere, new(0.04f, 0.02f, 0.05f), new(0.025f, 0.025f, 0.025f), Chrome);
        return new(0, 0.015f, -0.75f);
    }

    private static Vector3 AdvancedShotgun(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, 0, -0.05f), new(0.07f, 0.09f, 0.42f), Dark);
        // Turned about Z instead of X, so the drum lies across the gun: 0.06 wide and 0.12 in
        // diameter.
        Part(w, "Drum", PrimitiveShape.Cylinder, new(0, -0.09f, -0.05f), new(0.12f, 0.06f, 0.12f), Accent, new(0, 0, 90));
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.02f, -0.33f), new(0.035f, 0.18f, 0.035f), Metal, new(90, 0, 0));
        Part(w, "Stock", PrimitiveShape.Box, new(0, -0.02f, 0.22f), new(0.05f, 0.09f, 0.14f), Dark);
        return new(0, 0.02f, -0.42f);
    }

    private static Vector3 HeavyMachineGun(GameObject w)
    {
        Part(w, "Body", PrimitiveShape.Box, new(0, 0, 0), new(0.09f, 0.1f, 0.4f), Metal);
        Part(w, "Barrel", PrimitiveShape.Cylinder, new(0, 0.01f, -0.4f), new(0.03f, 0.45f, 0.03f), Dark, new(90, 0, 0));
        Part(w, "Shroud", PrimitiveShape.Cylinder, new(0, 0.01f, -0.3f), new(0.055f, 0.22f, 0.055f), Dark, new(90, 0, 0));
        // Its inner side is at 0.045, exactly the body's right side, and the belt below straddles
        // that edge to join the two.
        Part(w, "AmmoBox", PrimitiveShape.Box, new(0.08f, -0.06f, 0.02f), new(0.07f, 0.09f, 0.12f), Olive);
        Part(w, "Belt", PrimitiveShape.Box, new(0.045f, -0.01f, 0.02f), new(0.02f, 0.02f, 0.08f), Accent);
        Part(w, "Grip", PrimitiveShape.Box, new(0, -0.08f, 0.12f), new(0.035f, 0.1f, 0.045f), Dark, new(-15, 0, 0));
        return new(0, 0.01f, -0.63f);
    }

    private static Vector3 GrenadeLauncher(GameObject w)
    {
        Part(w, "Tube", PrimitiveShape.Cylinder, new(0, 0.01f, -0.18f), new(0.085f, 0.32f, 0.085f), Olive, new(90, 0, 0));
        // Turned like the tube, so its axis runs along the barrel; its front face meets the tube's
        // rear end at -0.02.
        Part(w, "Drum", PrimitiveShape.Cylinder, new(0, -0.02f, 0.03f), new(0.14f, 0.1f, 0.14f), Dark, new(90, 0, 0));
        Part(w, "Grip", PrimitiveShape.Box, new(0, -0.1f, 0.08f), new(0.035f, 0.1f, 0.045f), Dark, new(-15, 0, 0));
        Part(w, "Stock", PrimitiveShape.Box, new(0, -0.02f, 0.2f), new(0.04f, 0.07f, 0.16f), Olive);
        return new(0, 0.01f, -0.35f);
    }

    /// <summary>
    /// The hand and the grenade are one model. The returned point lies just ahead of the grenade,
    /// whose front is at -0.055.
    /// </summary>
    private static Vector3 GrenadeHand(GameObject w)
    {
        Part(w, "Hand", PrimitiveShape.Box, new(0, -0.04f, 0.02f), new(0.08f, 0.05f, 0.1f), Skin);
        Part(w, "Grenade", PrimitiveShape.Sphere, new(0, 0.01f, -0.02f), new(0.07f, 0.085f, 0.07f), Olive);
        Part(w, "Lever", PrimitiveShape.Box, new(0, 0.055f, -0.02f), new(0.012f, 0.03f, 0.04f), Metal);
        return new(0, 0.02f, -0.08f);
    }

    /// <summary>
    /// Adds one piece under the parent, with position, rotation and scale all local. Cylinders
    /// stand along Y, so their length is the middle scale value and the makers turn them 90 degrees
    /// about X to lie along the barrel.
    /// </summary>
    private static void Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material, Vector3? euler = null)
    {
        // The layer is set on each piece itself: the eye camera skips this layer and the weapon
        // camera draws nothing else, so a piece without it would show up in the wrong camera.
        var part = new GameObject(name) { Layer = FrameworkLayers.WeaponView };
        part.Transform.SetParent(parent.Transform, keepWorldPose: false);
        part.Transform.LocalPosition = position;
        // No angles means no turn; the parameter is nullable because a vector such as Zero cannot
        // be a default value in C#.
        part.Transform.LocalRotation = MathX.FromEuler(euler ?? Vector3.Zero);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
    }
}
