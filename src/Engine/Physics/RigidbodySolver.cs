using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// Moves rigid bodies through one physics step: velocity from gravity, forces and drag, then the move in
/// sub-steps short enough that a fast body cannot pass through a thin wall, each followed by pushing the
/// body out of static geometry and taking the normal part of its velocity away (or reflecting it).
/// </summary>
internal sealed class RigidbodySolver
{
    /// <summary>Impacts slower than this (units per second) do not bounce, so a resting body stays put.</summary>
    private const float SettleSpeed = 0.5f;
    private const int MaxSubSteps = 32;
    private const int ContactPasses = 3;

    private readonly List<int> own = new();
    private readonly List<int> nearby = new();

    public void Step(Rigidbody body, ColliderSnapshot snapshot, float step, Vector3 gravity)
    {
        var velocity = body.Velocity;
        if (body.UseGravity) velocity += gravity * step;
        velocity += body.PendingForce / body.Mass * step;
        body.PendingForce = Vector3.Zero;
        velocity /= 1f + Math.Max(0f, body.Drag) * step;

        CollectOwnColliders(body, snapshot);
        CollectNearbyStatics(snapshot, velocity * step);
        var subSteps = SubSteps(velocity.Length() * step, snapshot);
        var slice = step / subSteps;
        var moved = Vector3.Zero;
        for (var i = 0; i < subSteps; i++)
        {
            var offset = velocity * slice;
            Translate(snapshot, offset);
            moved += offset;
            moved += ResolveContacts(body, snapshot, ref velocity);
        }
        body.Velocity = velocity;
        if (moved != Vector3.Zero) body.Transform.Position += moved;
    }

    private void CollectOwnColliders(Rigidbody body, ColliderSnapshot snapshot)
    {
        own.Clear();
        for (var i = 0; i < snapshot.Count; i++)
            if (snapshot.Body(i) == body && !snapshot.Collider(i).IsTrigger) own.Add(i);
    }

    /// <summary>Static colliders within reach of the body's whole move this step; the sub-steps test only these.</summary>
    private void CollectNearbyStatics(ColliderSnapshot snapshot, Vector3 travel)
    {
        nearby.Clear();
        if (own.Count == 0) return;
        var reach = snapshot.Bounds(own[0]);
        foreach (var i in own) reach = reach.Union(snapshot.Bounds(i));
        reach = reach.Union(new Bounds(reach.Center + travel, reach.Size)).Expanded(0.01f);
        for (var other = 0; other < snapshot.Count; other++)
            if (snapshot.IsStatic(other) && snapshot.Bounds(other).Intersects(reach)) nearby.Add(other);
    }

    /// <summary>Enough sub-steps that none moves the body more than half its thinnest part.</summary>
    private int SubSteps(float travel, ColliderSnapshot snapshot)
    {
        if (own.Count == 0) return 1;
        var thinnest = float.PositiveInfinity;
        foreach (var i in own)
        {
            ref readonly var shape = ref snapshot.Shape(i);
            var thickness = shape.IsBox ? MathF.Min(shape.Half.X, MathF.Min(shape.Half.Y, shape.Half.Z)) : shape.Radius;
            thinnest = MathF.Min(thinnest, thickness);
        }
        if (thinnest <= 0f) return 1;
        return Math.Clamp((int)MathF.Ceiling(travel / (thinnest * 0.5f)), 1, MaxSubSteps);
    }

    private void Translate(ColliderSnapshot snapshot, Vector3 offset)
    {
        foreach (var i in own) snapshot.Translate(i, offset);
    }

    private Vector3 ResolveContacts(Rigidbody body, ColliderSnapshot snapshot, ref Vector3 velocity)
    {
        var pushed = Vector3.Zero;
        for (var pass = 0; pass < ContactPasses; pass++)
        {
            var any = false;
            foreach (var mine in own)
            foreach (var other in nearby)
            {
                if (!snapshot.Bounds(mine).Intersects(snapshot.Bounds(other))) continue;
                if (!ShapeContact.Penetration(snapshot.Shape(mine), snapshot.Shape(other), out var normal, out var depth)) continue;
                var push = normal * depth;
                Translate(snapshot, push);
                pushed += push;
                velocity = Respond(body, velocity, normal);
                any = true;
            }
            if (!any) break;
        }
        return pushed;
    }

    /// <summary>Bounces the velocity off a surface and rubs off some of the sliding speed.</summary>
    private static Vector3 Respond(Rigidbody body, Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        if (into >= 0f) return velocity;
        var bounce = -into > SettleSpeed ? Math.Clamp(body.Bounciness, 0f, 1f) : 0f;
        velocity -= (1f + bounce) * into * normal;
        var sliding = velocity - Vector3.Dot(velocity, normal) * normal;
        var slidingSpeed = sliding.Length();
        if (slidingSpeed > 0f)
        {
            var rubbedOff = Math.Max(0f, body.Friction) * -into;
            velocity -= sliding * Math.Min(1f, rubbedOff / slidingSpeed);
        }
        return velocity;
    }
}
