using System.Numerics;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;

namespace TriFront.Platform.Framework;

/// <summary>
/// A blast: hurts everything within its radius (less towards the edge, each object once), shakes the
/// view of a player nearby, shows a fireball and a flash, then <see cref="OnWentOff"/> runs for
/// subclasses (a sound through the mission).
/// </summary>
public class Explosion : Component
{
    /// <summary>Metres the blast reaches.</summary>
    public float Radius = 5f;

    /// <summary>Damage at the centre; falls to a quarter at the edge.</summary>
    public float Damage = 120f;

    /// <summary>The message sent with the damage.</summary>
    public string DamageMethodName = "Damage";

    /// <summary>Played once where it goes off, through this object's audio source.</summary>
    public AudioClip? Clip;

    /// <summary>The objects hurt by the last blast.</summary>
    public IReadOnlyList<GameObject> Victims => victims;

    private readonly List<GameObject> victims = new();

    /// <summary>
    /// Sets the blast off where the object stands. Whatever belongs to <paramref name="thrower"/> takes
    /// only <paramref name="throwerShare"/> of what the blast would deal it.
    /// </summary>
    public void Explode(GameObject? thrower = null, float throwerShare = 1f)
    {
        var centre = Transform.Position;
        HurtAround(centre, thrower, throwerShare);
        ShakePlayer(centre);
        ShowFireball(centre);
        if (Clip != null) GetComponent<AudioSource>()?.PlayOneShot(Clip);
        OnWentOff();
        ObjectPool.Remove(GameObject, 1f);
    }

    /// <summary>Runs after every blast; nothing by default.</summary>
    protected virtual void OnWentOff() { }

    private void HurtAround(Vector3 centre, GameObject? thrower, float throwerShare)
    {
        victims.Clear();
        var nearest = new Dictionary<Transform, (Collider Collider, float Distance)>();
        foreach (var collider in Physics.OverlapSphere(centre, Radius))
        {
            var root = Root(collider.Transform);
            var distance = Vector3.Distance(centre, collider.ClosestPoint(centre));
            if (!nearest.TryGetValue(root, out var known) || distance < known.Distance) nearest[root] = (collider, distance);
        }
        foreach (var (collider, distance) in nearest.Values)
        {
            Hurt(collider, DamageAt(distance) * (BelongsTo(collider.Transform, thrower) ? throwerShare : 1f));
            victims.Add(collider.GameObject);
        }
    }

    /// <summary>Deals one target its share of the blast: the damage message, then its damage handler (never the player's).</summary>
    protected virtual void Hurt(Collider collider, float amount)
    {
        collider.GameObject.SendMessage(DamageMethodName, amount);
        var handler = collider.GetComponentInParent<DamageHandler>();
        if (handler is not null and not PlayerDamageHandler) handler.TakeDamage(amount);
    }

    /// <summary>What the blast deals at a distance in metres from its centre: <see cref="Damage"/> there, a quarter of it at the edge.</summary>
    public float DamageAt(float distance) => Damage * (1f - 0.75f * Math.Clamp(distance / Radius, 0f, 1f));

    private static bool BelongsTo(Transform part, GameObject? owner)
    {
        if (owner == null) return false;
        for (var up = part; up != null; up = up.Parent)
            if (up.GameObject == owner) return true;
        return false;
    }

    /// <summary>The target a collider belongs to: the nearest blast target above it, else its own object.</summary>
    private static Transform Root(Transform t)
    {
        for (var up = t; up != null; up = up.Parent)
            if (up.GameObject.GetComponent<IBlastTarget>() != null) return up;
        return t;
    }

    private void ShakePlayer(Vector3 centre)
    {
        var player = LocalPlayer.Object;
        if (player == null) return;
        var distance = Vector3.Distance(player.Transform.Position, centre);
        if (distance < Radius * 3f) player.GetComponent<PlayerEventHub>()?.GroundStomp.Send(1f - distance / (Radius * 3f));
    }

    private static void ShowFireball(Vector3 centre)
    {
        var ball = new GameObject("Fireball");
        ball.Transform.Position = centre;
        ball.Transform.LocalScale = new Vector3(1.6f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.Material = new Material("Fireball") { Color = new Color(1f, 0.55f, 0.1f, 0.85f), Emission = new Color(1f, 0.45f, 0.05f), Transparent = true };
        var light = ball.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.6f, 0.2f);
        light.Intensity = 3f;
        light.Range = 12f;
        ball.AddComponent<Spark>().Gravity = -1f;
        ball.AddComponent<Lifetime>().Seconds = 0.35f;
        for (var i = 0; i < 8; i++) ImpactEffects.Spawn(SurfaceIdentifier.Metal, centre, ImpactEffects.RandomDirection());
    }
}
