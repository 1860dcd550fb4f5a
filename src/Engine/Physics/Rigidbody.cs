using System.Numerics;
using Delve.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

/// <summary>
/// A body for the colliders of this object and its children. A dynamic body is moved by the simulation
/// and writes its pose back to the transform after each step; a kinematic body moves only when told
/// (<see cref="MovePosition"/> sweeps and pushes dynamic bodies, setting the transform teleports) and is
/// pushed by nothing. Values are read from and written to the live simulation when there is one.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool isKinematicValue;
    private bool useGravityValue = true;
    private float massValue = 1f;
    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;
    private RigidbodyConstraints constraintsValue;
    private Vector3 inertiaValue = Vector3.One;
    private bool ccdValue = true;
    private float dragValue = 0.1f;
    private float angularDragValue = 0.25f;
    internal bool inertiaSet;
    internal bool hasMove, hasTurn;
    internal Vector3 moveTarget;
    internal Quaternion turnTarget;
    internal PhysicsBody? entry;

    private RigidBody? live => entry?.body;

    public bool isKinematic
    {
        get => isKinematicValue;
        set { if (isKinematicValue == value) return; isKinematicValue = value; Changed(); }
    }

    public bool useGravity
    {
        get => useGravityValue;
        set { useGravityValue = value; if (live != null) live.AffectedByGravity = value; }
    }

    /// <summary>Kilograms (positive).</summary>
    public float mass
    {
        get => massValue;
        set { massValue = MathF.Max(1e-4f, value); Changed(); }
    }

    /// <summary>Metres per second.</summary>
    public Vector3 velocity
    {
        get => live != null ? live.Velocity : velocityValue;
        set
        {
            velocityValue = value;
            if (live == null) return;
            live.Velocity = value;
            live.SetActivationState(true);
        }
    }

    /// <summary>Radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => live != null ? live.AngularVelocity : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (live == null) return;
            live.AngularVelocity = value;
            live.SetActivationState(true);
        }
    }

    /// <summary>Linear drag per second: each step the velocity is divided by 1 + drag · dt (default 0.1, 0 keeps it).</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second, like <see cref="drag"/>; default 0.25; rolling spheres come to rest sooner with a larger value (nuggets: about 2).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); ApplyDamping(); }
    }

    internal void ApplyDamping()
    {
        if (live == null) return;
        float dt = Time.fixedDeltaTime;
        live.Damping = (Factor(dragValue, dt), Factor(angularDragValue, dt));
    }

    private static float Inv(float x) => x > 1e-12f ? 1f / x : 0f;

    private static float Factor(float perSecond, float dt) => Math.Clamp(perSecond * dt / (1f + perSecond * dt), 0f, 1f);

    /// <summary>
    /// Sweeps fast motion so that small, quick bodies (nuggets) never pass through thin walls. On by
    /// default; the sweep itself only runs in steps where the body moves farther than its smallest
    /// half-extent, the only steps in which it could pass through something.
    /// </summary>
    public bool continuousCollision
    {
        get => ccdValue;
        set => ccdValue = value;
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set { constraintsValue = value; if (live != null) live.AllowedMotion = MotionOf(value); }
    }

    /// <summary>Diagonal inertia tensor in the body frame (kg·m²). Computed from the solid colliders until set.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            if (inertiaSet || live == null) return inertiaValue;
            var inv = live.InverseInertia;
            return new Vector3(Inv(inv.M11), Inv(inv.M22), Inv(inv.M33));
        }
        set { inertiaValue = value; inertiaSet = true; Changed(); }
    }

    public Vector3 position { get => transform.position; set => transform.position = value; }
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    /// <summary>Moves a kinematic body to the position during the next physics step, pushing dynamic bodies on its way. Other bodies teleport.</summary>
    public void MovePosition(Vector3 target)
    {
        if (isKinematicValue && live != null) { moveTarget = target; hasMove = true; }
        else transform.position = target;
    }

    /// <summary>Turns a kinematic body to the rotation during the next physics step. Other bodies teleport.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (isKinematicValue && live != null) { turnTarget = Quaternion.Normalize(target); hasTurn = true; }
        else transform.rotation = target;
    }

    public void AddForce(Vector3 force) => AddForce(force, ForceMode.Force);

    /// <summary>A push through the centre of mass; dynamic bodies only. Force and acceleration act over one fixed step.</summary>
    public void AddForce(Vector3 force, ForceMode mode)
    {
        var b = live;
        if (b == null || b.MotionType != MotionType.Dynamic) return;
        JVector impulse = mode switch
        {
            ForceMode.Force => force * Time.fixedDeltaTime,
            ForceMode.Acceleration => force * (Time.fixedDeltaTime * massValue),
            ForceMode.Impulse => force,
            _ => force * massValue,
        };
        b.SetActivationState(true);
        b.ApplyImpulse(impulse);
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> (moved down by <paramref name="upwardsModifier"/>
    /// metres, which tips the push upwards), falling off linearly from full at the centre to 0 at
    /// <paramref name="radius"/>; bodies farther away are untouched. Dynamic bodies only; the force acts
    /// over one fixed step like <see cref="AddForce(Vector3)"/>.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier = 0f)
        => AddExplosionForce(force, explosionPosition, radius, upwardsModifier, ForceMode.Force);

    public void AddExplosionForce(float force, Vector3 explosionPosition, float radius, float upwardsModifier, ForceMode mode)
    {
        var b = live;
        if (b == null || b.MotionType != MotionType.Dynamic || radius <= 0f) return;
        Vector3 at = b.Position;
        var d = at - explosionPosition;
        float dist = d.Length();
        if (dist > radius) return;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = at - from;
        float len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        AddForce(dir * (force * (1f - dist / radius)), mode);
    }

    public void WakeUp() => live?.SetActivationState(true);
    public void Sleep() => live?.SetActivationState(false);
    public bool IsSleeping() => live != null && !live.IsActive;

    internal static MotionAxes MotionOf(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>The velocity the body starts with when it (re)enters the simulation.</summary>
    internal Vector3 storedVelocity => velocityValue;
    internal Vector3 storedAngularVelocity => angularVelocityValue;

    internal void Remember()
    {
        if (live == null) return;
        velocityValue = live.Velocity;
        angularVelocityValue = live.AngularVelocity;
    }

    private void Changed() => PhysicsWorld.current?.RigidbodyChanged(this);

    internal override void InternalActivate() => Changed();
    internal override void InternalDeactivate() => Changed();
    internal override void InternalDestroy() => Changed();
}
