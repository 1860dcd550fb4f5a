using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

/// <summary>A collision shape on a scene object; it takes part while enabled and its object is active.</summary>
public abstract class Collider : Component
{
    private bool enabledValue = true;
    private bool isTriggerValue;

    /// <summary>A trigger reports overlaps (OnTrigger*) and is never solid nor hit by ray casts.</summary>
    public bool isTrigger
    {
        get => isTriggerValue;
        set { if (isTriggerValue == value) return; isTriggerValue = value; ShapeChanged(); }
    }

    /// <summary>Disabling while overlapping gives the exit callbacks.</summary>
    public bool enabled
    {
        get => enabledValue;
        set { if (enabledValue == value) return; enabledValue = value; ShapeChanged(); }
    }

    /// <summary>The body this collider belongs to: the nearest Rigidbody on this object or a parent.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds (valid after the last physics step or shape change).</summary>
    public virtual Bounds bounds => new(transform.position, Vector3.Zero);

    /// <summary>Called whenever size, centre, trigger flag or enabled change; the physics world rebuilds the shape.</summary>
    protected void ShapeChanged() => PhysicsWorld.current?.ColliderChanged(this);

    internal override void InternalActivate() => PhysicsWorld.current?.ColliderChanged(this);
    internal override void InternalDeactivate() => PhysicsWorld.current?.ColliderChanged(this);
    internal override void InternalDestroy() => PhysicsWorld.current?.ColliderRemoved(this);
    internal override void InternalLayerChanged() => PhysicsWorld.current?.ColliderChanged(this);
}
