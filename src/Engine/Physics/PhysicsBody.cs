using Jitter2.Dynamics;

namespace Delve.Engine.Physics;

/// <summary>
/// One simulated body: either a Rigidbody with every collider that belongs to it, or a single
/// collider without a Rigidbody (static, following its transform when moved).
/// </summary>
internal sealed class PhysicsBody
{
    public readonly Rigidbody? rigidbody;
    public readonly Collider? staticCollider;
    public readonly List<Collider> colliders = new(1);
    /// <summary>The Jitter body, or null while there is nothing to simulate (a removed body is never re-added).</summary>
    public RigidBody? body;
    /// <summary>This body's own Jitter body, parked while it is out of the simulation (a pooled object keeps its body, its sets' room and its island).</summary>
    public RigidBody? parked;

    /// <summary>True once the Rigidbody or collider this body stands for is destroyed: its Jitter body is free for anyone.</summary>
    public bool gone => rigidbody != null ? rigidbody.destroyed : staticCollider!.destroyed;
    /// <summary>Transform world version the body's pose was last taken from or written to.</summary>
    public int syncedVersion = int.MinValue;
    public System.Numerics.Vector3 builtScale;
    public bool dirty;
    /// <summary>Index in the world's list of Rigidbody or static bodies, -1 when not listed.</summary>
    public int listIndex = -1;

    /// <summary>Colliders on child objects (their local pose is watched each step).</summary>
    public int childColliders;

    /// <summary>Smallest and largest half-extent of the solid convex shapes, metres, as built (∞ and 0 without any).</summary>
    public float minHalfExtent = float.PositiveInfinity, maxHalfExtent;
    /// <summary>Jitter2's continuous collision is on for the coming step.</summary>
    public bool ccdOn;

    public PhysicsBody(Rigidbody rb)
    {
        rigidbody = rb;
        transform = rb.transform;
    }

    public PhysicsBody(Collider c)
    {
        staticCollider = c;
        transform = c.transform;
    }

    public readonly Core.Transform transform;
    public bool isStatic => rigidbody == null;
}
