/*
 * Builds named game objects that carry one collider or character motor, ready for a physics test.
 * The builders go through Place, which makes the object and sets its layer and position, then add
 * their component and fill in its shape. No world is handed over, so the tests construct a World
 * before they call in here.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Engine.Tests.Physics;

/// <summary>Builds the few primitives physics tests place in a world.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool isTrigger = false, int layer = 0)
    {
        var box = Place(name, position, layer).AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = isTrigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool isTrigger = false)
    {
        var sphere = Place(name, position, 0).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = isTrigger;
        return sphere;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1)
    {
        var capsule = Place(name, position, 0).AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        return capsule;
    }

    /// <summary>A character whose feet are at the object's position.</summary>
    public static CharacterMotor Character(Vector3 feet, float radius = 0.5f, float height = 2f)
    {
        var motor = Place("Player", feet, 0).AddComponent<CharacterMotor>();
        motor.Radius = radius;
        motor.Height = height;
        // Lifting the centre by half the height puts the bottom at the object's position: height 2
        // gives a centre 1 up, so the body spans 0 to 2.
        motor.Center = new Vector3(0f, height / 2f, 0f);
        return motor;
    }

    /// <summary>A floor whose top face is at the given height.</summary>
    public static BoxCollider Floor(float top = 0f, float thickness = 1f) =>
        Box("Floor", new Vector3(0f, top - thickness / 2f, 0f), new Vector3(40f, thickness, 40f));

    /// <summary>
    /// The position is set before the caller adds a component, so the component arrives on an
    /// object already in place.
    /// </summary>
    private static GameObject Place(string name, Vector3 position, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go;
    }
}
