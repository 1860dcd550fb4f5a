using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

/// <summary>A ray-cast result.</summary>
public struct RaycastHit
{
    public Vector3 point;
    /// <summary>The surface normal at the hit; for a ray that starts inside a shape, the reverse of the ray's direction.</summary>
    public Vector3 normal;
    /// <summary>Metres from the ray's origin.</summary>
    public float distance;
    public Collider collider;
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
