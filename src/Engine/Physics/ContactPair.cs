using Delve.Engine.Core;

namespace Delve.Engine.Physics;

/// <summary>Two colliders found touching; lives from the step of its enter to the step of its exit.</summary>
internal struct ContactPair
{
    public Collider a, b;
    /// <summary>The Rigidbody objects that hear about the contact besides the colliders' own objects (or null).</summary>
    public GameObject? aHost, bHost;
    public long key;
    public int lastSeen;
    public bool used, entered, trigger;
}
