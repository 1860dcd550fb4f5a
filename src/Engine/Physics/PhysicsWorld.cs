using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

/// <summary>
/// The simulation behind the colliders and bodies of the active scene. Attach one with
/// <see cref="Attach"/>; it runs as the scene's fixed-step system.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The world of the active scene, or null when none is attached.</summary>
    public static PhysicsWorld? current { get; private set; }

    /// <summary>Creates a world for the scene and makes it current.</summary>
    public static PhysicsWorld Attach(Scene scene, bool deterministic = false)
    {
        var w = new PhysicsWorld(deterministic);
        scene.physics = w;
        current = w;
        return w;
    }

    private PhysicsWorld(bool deterministic) => this.deterministic = deterministic;

    public bool deterministic { get; }

    public void Step(float dt) { }

    internal void ColliderChanged(Collider c) { }
    internal void ColliderRemoved(Collider c) { }
    internal void LayerMatrixChanged() { }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        return false;
    }

    internal int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask) => 0;

    public void Dispose()
    {
        if (current == this) current = null;
    }
}
