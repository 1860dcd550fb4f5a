using System.Numerics;
using Delve.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

/// <summary>A collision shape on a scene object; it takes part while enabled and its object is active.</summary>
public abstract partial class Collider : Component
{
    private bool enabledValue = true;
    private bool isTriggerValue;
    private float frictionValue = 0.5f;
    private float bouncinessValue;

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

    /// <summary>Sliding friction 0..1; a body takes the largest of its colliders, a contact the larger of the two bodies.</summary>
    public float friction { get => frictionValue; set { frictionValue = Math.Clamp(value, 0f, 1f); ShapeChanged(); } }

    /// <summary>Restitution 0 (no bounce) .. 1; combined like <see cref="friction"/>.</summary>
    public float bounciness { get => bouncinessValue; set { bouncinessValue = Math.Clamp(value, 0f, 1f); ShapeChanged(); } }

    /// <summary>The body this collider belongs to: the nearest Rigidbody on this object or a parent.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounds (valid after the last physics step or shape change; empty while out of the simulation).</summary>
    public virtual Bounds bounds => Settled() == null ? new Bounds(transform.position, Vector3.Zero) : Bounds.FromMinMax(worldBox.Min, worldBox.Max);

    private PhysicsBody? Settled()
    {
        PhysicsWorld.current?.Flush();
        return entry;
    }

    // ---- simulation state, owned by PhysicsWorld
    /// <summary>Order of registration in the world; pairs and deterministic ordering key on it.</summary>
    internal int physicsId;
    /// <summary>The simulated body this collider's shapes are on, or null while it is out of the simulation.</summary>
    internal PhysicsBody? entry;
    /// <summary>The body used while the collider has no Rigidbody (created on first need).</summary>
    internal PhysicsBody? staticEntry;
    internal readonly List<RigidBodyShape> shapes = new(1);
    internal JBoundingBox worldBox;
    /// <summary>Layer as of the last rebuild; read by the broad-phase filter.</summary>
    internal int simLayer;
    internal bool dirtyQueued;
    internal int queriedStep = -1;
    /// <summary>Contact pass that last asked whether this collider's contacts are heard, and the answer.</summary>
    internal int listensPass = -1;
    internal bool listens;
    /// <summary>True when this collider sits on a child of its Rigidbody's object; its local pose is watched.</summary>
    internal bool onChild;
    internal Vector3 builtLocalPosition, builtLocalScale;
    internal Quaternion builtLocalRotation;

    /// <summary>True when a collider on a child has been moved, turned or scaled relative to its parent since its body was built.</summary>
    internal bool LocalPoseChanged()
    {
        if (!onChild) return false;
        var t = transform;
        return t.localPosition != builtLocalPosition || t.localRotation != builtLocalRotation || t.localScale != builtLocalScale;
    }

    /// <summary>Builds the shapes in the body's frame: <paramref name="offset"/>/<paramref name="rotation"/> place this collider's transform in it.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>False when the collider has nothing to simulate (a mesh collider without a mesh).</summary>
    internal virtual bool hasShape => true;

    // The shapes as last built and what they were built from: a body that comes back unchanged
    // (a pooled nugget, a block of a rebuilt body) takes them again instead of new ones.
    private int shapeVersion, builtShapeVersion = -1;
    private Vector3 builtOffset, builtScale;
    private Quaternion builtTurn;

    /// <summary>Adds the shapes of the last build when nothing they depend on changed and no body holds them.</summary>
    internal bool ReuseShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion turn, Vector3 scale)
    {
        if (builtShapeVersion != shapeVersion || shapes.Count == 0 || offset != builtOffset || turn != builtTurn || scale != builtScale) return false;
        for (int i = 0; i < shapes.Count; i++) if (shapes[i].RigidBody != null) return false;
        for (int i = 0; i < shapes.Count; i++) output.Add(shapes[i]);
        return true;
    }

    /// <summary>Remembers the shapes just built (output from <paramref name="from"/> on) for <see cref="ReuseShapes"/>.</summary>
    internal void KeepShapes(List<RigidBodyShape> output, int from, Vector3 offset, Quaternion turn, Vector3 scale)
    {
        shapes.Clear();
        for (int s = from; s < output.Count; s++) shapes.Add(output[s]);
        builtShapeVersion = shapeVersion;
        builtOffset = offset;
        builtTurn = turn;
        builtScale = scale;
    }

    /// <summary>Called whenever size, centre, trigger flag or enabled change; the physics world rebuilds the shape.</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        PhysicsWorld.current?.ColliderChanged(this);
    }

    internal override void InternalActivate() => PhysicsWorld.current?.ColliderChanged(this);
    internal override void InternalDeactivate() => PhysicsWorld.current?.ColliderChanged(this);
    internal override void InternalDestroy() => PhysicsWorld.current?.ColliderRemoved(this);
    internal override void InternalLayerChanged() => PhysicsWorld.current?.ColliderChanged(this);
}
