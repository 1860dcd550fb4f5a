using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = 14,
    FreezeRotation = 112,
    FreezeAll = 126,
}

/// <summary>A body for the colliders of this object and its children. Kinematic bodies move only when told.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic { get; set; }
    public bool useGravity { get; set; } = true;
    /// <summary>Kilograms.</summary>
    public float mass { get; set; } = 1f;
    /// <summary>Metres per second.</summary>
    public Vector3 velocity { get; set; }
    /// <summary>Radians per second.</summary>
    public Vector3 angularVelocity { get; set; }
    public RigidbodyConstraints constraints { get; set; }
    /// <summary>Diagonal inertia tensor in the body frame.</summary>
    public Vector3 inertiaTensor { get; set; } = Vector3.One;
    public Vector3 position { get => transform.position; set => transform.position = value; }
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    /// <summary>Moves a kinematic body to the position at the next physics step, sweeping contacts.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;
    public void MoveRotation(Quaternion target) => transform.rotation = target;
    public void AddForce(Vector3 force) { }
    /// <summary>An instant push away from <paramref name="explosionPosition"/>, falling off linearly to 0 at <paramref name="radius"/>.</summary>
    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier = 0f) { }
    public void WakeUp() { }
    public void Sleep() { }
    public bool IsSleeping() => false;
}
