using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Queries against the running host's <see cref="PhysicsWorld"/>.
/// <list type="bullet">
/// <item>Directions need not be unit length; a zero direction or a negative distance finds nothing.</item>
/// <item>The layer mask defaults to every layer but "Ignore Raycast"; trigger colliders are reported unless <see cref="QueryTriggers.Ignore"/> is passed.</item>
/// <item>Buffer forms fill the caller's buffer with the nearest results, nearest first, and return how many they wrote.</item>
/// <item>A ray that starts inside a collider does not hit it; a sweep that starts overlapping one hits it at distance 0, with the normal against the sweep.</item>
/// <item>Colliders that moved since the last physics step are found where they are now.</item>
/// </list>
/// </summary>
public static class PhysicsQueries
{
    public const int DefaultLayers = PhysicsWorld.DefaultLayers;

    private static PhysicsWorld World => EngineHost.Require().GetModule<PhysicsWorld>();

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public static int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.SphereCastAll(origin, radius, direction, results, maxDistance, layerMask, triggers);

    /// <summary>Sweeps the capsule with core segment <paramref name="point0"/>-<paramref name="point1"/> (the centres of its end spheres).</summary>
    public static bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.CapsuleCast(point0, point1, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static int CapsuleCastAll(Vector3 point0, Vector3 point1, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.CapsuleCastAll(point0, point1, radius, direction, results, maxDistance, layerMask, triggers);

    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapSphere(center, radius, results, layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapSphere(center, radius, layerMask, triggers);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapBox(center, halfExtents, rotation, layerMask, triggers);

    public static int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapCapsule(point0, point1, radius, results, layerMask, triggers);

    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => World.OverlapCapsule(point0, point1, radius, layerMask, triggers);
}
