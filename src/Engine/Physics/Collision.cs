using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

/// <summary>A solid contact as seen from one side; valid during the callback only.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>A contact point in world space (the middle of the overlap when no exact point is known).</summary>
    public Vector3 point { get; internal set; }
    /// <summary>The contact normal pointing from the other collider towards this one.</summary>
    public Vector3 normal { get; internal set; }
    public Vector3 relativeVelocity { get; internal set; }
}
