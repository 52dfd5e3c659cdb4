using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Platform.EnemyAI;

namespace TriFront.Scenes.Environments.Enemies;

/// <summary>
/// A soldier figure from primitives under an enemy's root: child 0 "Model" (pivot at the feet) holds
/// the hips with the legs, child 1 of the model is the jacket (the body material a generator swaps),
/// then the shoulders with head and arms; the gun sits in the right hand.
/// </summary>
public sealed class EnemyFigure
{
    public required GameObject Model { get; init; }
    public required GameObject Jacket { get; init; }
    public required Transform Head { get; init; }
    public required Transform Eye { get; init; }
    public required Transform LeftArm { get; init; }
    public required Transform RightArm { get; init; }
    public required Transform LeftLeg { get; init; }
    public required Transform RightLeg { get; init; }
    public required GameObject Gun { get; init; }
    public required Transform Muzzle { get; init; }
    public required GameObject Flash { get; init; }

    /// <summary>Every collider that takes hits, with the multiplier a hit there counts.</summary>
    public required IReadOnlyList<(Collider Collider, float Factor)> HitColliders { get; init; }

    /// <summary>Builds the figure under <paramref name="root"/>, every part on the root's layer.</summary>
    public static EnemyFigure Build(GameObject root, EnemyLooks looks, Material jacket, Material? all = null)
    {
        var hits = new List<(Collider, float)>();
        var model = Joint(root, "Model", Vector3.Zero);
        var hips = Joint(model, "Hips", new Vector3(0, 0.95f, 0));
        var legL = Limb(hips, "LeftLeg", new Vector3(-0.13f, 0, 0), new Vector3(0.19f, 0.95f, 0.22f), all ?? looks.Trousers, hits, 0.6f);
        var legR = Limb(hips, "RightLeg", new Vector3(0.13f, 0, 0), new Vector3(0.19f, 0.95f, 0.22f), all ?? looks.Trousers, hits, 0.6f);
        var torso = Part(model.GameObject, "Jacket", PrimitiveShape.Box, new Vector3(0, 1.24f, 0), new Vector3(0.52f, 0.62f, 0.3f), all ?? jacket);
        hits.Add((Hit(torso, "HitBox"), 1f));
        var shoulders = Joint(model, "Shoulders", new Vector3(0, 1.53f, 0));
        var head = Joint(shoulders, "Head", new Vector3(0, 0.03f, 0));
        var skull = Part(head.GameObject, "Skull", PrimitiveShape.Sphere, new Vector3(0, 0.17f, 0), new Vector3(0.3f, 0.32f, 0.3f), all ?? looks.Skin);
        hits.Add((Hit(skull, "Head", sphere: true), 3f));
        Part(head.GameObject, "Visor", PrimitiveShape.Box, new Vector3(0, 0.2f, -0.14f), new Vector3(0.22f, 0.07f, 0.05f), looks.Visor);
        var armL = Limb(shoulders, "LeftArm", new Vector3(-0.34f, 0, 0), new Vector3(0.14f, 0.62f, 0.14f), all ?? jacket, hits, 0.5f);
        var armR = Limb(shoulders, "RightArm", new Vector3(0.34f, 0, 0), new Vector3(0.14f, 0.62f, 0.14f), all ?? jacket, hits, 0.5f);
        var gun = Joint(armR, "Gun", new Vector3(0, -0.58f, -0.06f));
        Part(gun.GameObject, "GunBody", PrimitiveShape.Box, new Vector3(0, -0.18f, 0), new Vector3(0.07f, 0.56f, 0.12f), looks.Gun);
        var muzzle = Joint(gun, "Muzzle", new Vector3(0, -0.5f, 0));
        var flash = Part(muzzle.GameObject, "Flash", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.14f), looks.Flash);
        flash.SetActive(false);
        return new EnemyFigure
        {
            Model = model.GameObject, Jacket = torso, Head = head, Eye = skull.Transform, LeftArm = armL, RightArm = armR,
            LeftLeg = legL, RightLeg = legR, Gun = gun.GameObject, Muzzle = muzzle, Flash = flash, HitColliders = hits,
        };
    }

    /// <summary>Makes the gun a loose object for the weapon drop: a kinematic body and a box collider, off until the drop.</summary>
    public void MakeGunDroppable()
    {
        Gun.AddComponent<Rigidbody>().IsKinematic = true;
        var box = Gun.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -0.18f, 0);
        box.Size = new Vector3(0.07f, 0.56f, 0.12f);
        box.Enabled = false;
    }

    /// <summary>Poses this figure through a poser on the enemy's root.</summary>
    public AgentPoser AddPoser(GameObject root)
    {
        var poser = root.AddComponent<AgentPoser>();
        poser.Model = Model.Transform;
        poser.Head = Head;
        poser.LeftArm = LeftArm;
        poser.RightArm = RightArm;
        poser.LeftLeg = LeftLeg;
        poser.RightLeg = RightLeg;
        return poser;
    }

    private static Transform Joint(GameObject parent, string name, Vector3 at) => Joint(parent.Transform, name, at);

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name) { Layer = parent.GameObject.Layer };
        go.Transform.SetParent(parent, keepWorldPose: false);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>A joint with the limb's mesh hanging below it, taking hits.</summary>
    private static Transform Limb(Transform parent, string name, Vector3 at, Vector3 size, Material material, List<(Collider, float)> hits, float factor)
    {
        var joint = Joint(parent, name, at);
        var mesh = Part(joint.GameObject, name + "Mesh", PrimitiveShape.Box, new Vector3(0, -size.Y / 2, 0), size, material);
        hits.Add((Hit(mesh, "HitBox"), factor));
        return joint;
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Material material)
    {
        var go = Joint(parent.Transform, name, at).GameObject;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Material = material;
        return go;
    }

    private static Collider Hit(GameObject part, string tag, bool sphere = false)
    {
        part.Tag = tag;
        return sphere ? part.AddComponent<SphereCollider>() : part.AddComponent<BoxCollider>();
    }
}
