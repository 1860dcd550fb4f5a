using System.Numerics;

namespace Delve.Engine.Physics;

/// <summary>Queries against the current physics world. Ray casts and overlaps ignore triggers.</summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;

    public static Vector3 gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/> metres on layers in the mask.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var w = PhysicsWorld.current;
        if (w == null) { hit = default; return false; }
        return w.Raycast(origin, direction, out hit, maxDistance, layerMask);
    }

    /// <summary>Fills <paramref name="results"/> with colliders overlapping the sphere; returns how many (no allocation).</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers)
    {
        var w = PhysicsWorld.current;
        return w == null ? 0 : w.OverlapSphere(center, radius, results, layerMask);
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => LayerMatrix.Set(layer1, layer2, !ignore);
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !LayerMatrix.Collides(layer1, layer2);
}
