using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>Casts and overlap queries in the current world; see <see cref="PhysicsWorld"/> for the rules.</summary>
public static class Physics
{
    /// <summary>Colliders on this layer are left out of casts unless a mask names the layer.</summary>
    public const int IgnoreRaycastLayer = 2;

    private static PhysicsWorld Current => World.Current.Physics;

    /// <summary>The nearest collider a ray meets within a distance; colliders the ray starts inside are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider a ray meets within a distance, nearest first, one hit each.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.RaycastAll(origin, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>The first collider on the straight line between two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.Linecast(from, to, out hit, layerMask, includeTriggers);

    /// <summary>The nearest collider a moving sphere touches; colliders it starts overlapping are not hit.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider a moving sphere touches, nearest first, one hit each.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.SphereCastAll(origin, radius, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider a moving sphere touches, nearest first, into the caller's list (emptied first); for casts made every frame.</summary>
    public static void SphereCastAll(List<RaycastHit> into, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.SphereCastAll(into, origin, radius, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider that overlaps a sphere (touching does not count).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        Current.OverlapSphere(center, radius, layerMask, includeTriggers);
}
