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
    /// <summary>Transform world version the body's pose was last taken from or written to.</summary>
    public int syncedVersion = int.MinValue;
    public System.Numerics.Vector3 builtScale;
    public bool dirty;
    /// <summary>Index in the world's list of Rigidbody or static bodies, -1 when not listed.</summary>
    public int listIndex = -1;
    /// <summary>The step in which the game last teleported the body (its contacts are looked at again).</summary>
    public int movedStep = -1;

    public PhysicsBody(Rigidbody rb) => rigidbody = rb;
    public PhysicsBody(Collider c) => staticCollider = c;

    public Core.Transform transform => rigidbody != null ? rigidbody.transform : staticCollider!.transform;
    public bool isStatic => rigidbody == null;
}
