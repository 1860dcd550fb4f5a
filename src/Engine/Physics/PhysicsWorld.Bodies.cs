using System.Numerics;
using Delve.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Changes are queued and applied at the next step or query, so a burst of edits (a template
    // build, a tile of blocks switched off) rebuilds each body once.

    internal void ColliderChanged(Collider c)
    {
        if (c.physicsId == 0) c.physicsId = nextColliderId++;
        if (c.dirtyQueued) return;
        if (AllocationProbe.enabled) AllocationProbe.Note("collider change queued", c.owner == null ? "(detached)" : c.gameObject.name);
        c.dirtyQueued = true;
        dirtyColliders.Add(c);
    }

    internal void ColliderRemoved(Collider c) => ColliderChanged(c);

    internal void RigidbodyChanged(Rigidbody rb)
    {
        // Every collider below may change hands (to or from this body).
        colliderBuffer.Clear();
        if (rb.owner != null) rb.gameObject.GetComponentsInChildren(colliderBuffer, true);
        for (int i = 0; i < colliderBuffer.Count; i++) ColliderChanged(colliderBuffer[i]);
        colliderBuffer.Clear();
        if (rb.entry != null) MarkDirty(rb.entry);
    }

    private void MarkDirty(PhysicsBody e)
    {
        if (e.dirty) return;
        e.dirty = true;
        dirtyBodies.Add(e);
    }

    /// <summary>Applies every queued change (steps and queries call this first).</summary>
    internal void Flush()
    {
        if (dirtyColliders.Count == 0 && dirtyBodies.Count == 0) return;
        bool probe = AllocationProbe.Open("physics: queued changes applied");
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            c.dirtyQueued = false;
            var target = OwnerOf(c);
            if (c.destroyed) Release(c.staticEntry);
            if (c.entry == target) { if (target != null) MarkDirty(target); continue; }
            if (c.entry != null) { c.entry.colliders.Remove(c); MarkDirty(c.entry); }
            c.entry = target;
            if (target != null) { Insert(target.colliders, c); MarkDirty(target); }
        }
        dirtyColliders.Clear();
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            // A shape Jitter2 refuses must not take the query or the frame down with it.
            if (probe) AllocationProbe.Note("body rebuilt", dirtyBodies[i].transform.gameObject.name);
            try { Rebuild(dirtyBodies[i]); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        dirtyBodies.Clear();
        if (probe) AllocationProbe.Close();
    }

    // Colliders of a body stay in registration order so that a rebuild gives the same body every run.
    private static void Insert(List<Collider> list, Collider c)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].physicsId > c.physicsId) i--;
        list.Insert(i, c);
    }

    private PhysicsBody? OwnerOf(Collider c)
    {
        if (c.destroyed || c.owner == null || !c.enabled || !c.gameObject.activeInHierarchy || !c.hasShape) return null;
        var rb = c.attachedRigidbody;
        if (rb != null && rb.gameObject.activeInHierarchy) return rb.entry ??= new PhysicsBody(rb);
        return c.staticEntry ??= new PhysicsBody(c);
    }

    private void Rebuild(PhysicsBody e)
    {
        e.dirty = false;
        var rb = e.rigidbody;
        bool wanted = e.colliders.Count > 0 && (rb == null || (!rb.destroyed && rb.gameObject.activeInHierarchy));
        if (!wanted)
        {
            if (e.body != null)
            {
                rb?.Remember();
                Park(e, e.body);
                e.body = null;
            }
            Release(e);
            Unlist(e);
            return;
        }
        var tr = e.transform;
        Vector3 pos = tr.position;
        Quaternion rot = tr.rotation;
        bool fresh = e.body == null;
        var body = e.body ??= TakeBody(e);
        if (!fresh)
        {
            rb?.Remember();
            RemoveShapes(body);
        }
        body.Tag = e;
        body.MotionType = MotionType.Static;
        body.Position = pos;
        body.Orientation = rot;
        e.builtScale = tr.lossyScale;
        e.syncedVersion = tr.worldVersion;

        var inverse = Quaternion.Inverse(rot);
        e.childColliders = 0;
        float friction = 0f, bounce = 0f;
        shapeBuffer.Clear();
        int solidEnd = 0;
        // Solid shapes first: mass and inertia come from them, never from triggers.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < e.colliders.Count; i++)
            {
                var c = e.colliders[i];
                if (c.isTrigger != (pass == 1)) continue;
                int from = shapeBuffer.Count;
                var ct = c.transform;
                Vector3 offset = Vector3.Zero;
                Quaternion turn = Quaternion.Identity;
                c.onChild = ct != tr;
                if (c.onChild) e.childColliders++;
                c.builtLocalPosition = ct.localPosition;
                c.builtLocalRotation = ct.localRotation;
                c.builtLocalScale = ct.localScale;
                if (ct != tr)
                {
                    offset = Vector3.Transform(ct.position - pos, inverse);
                    turn = Quaternion.Normalize(inverse * ct.rotation);
                }
                if (!c.ReuseShapes(shapeBuffer, offset, turn, ct.lossyScale))
                {
                    c.BuildShapes(shapeBuffer, offset, turn, ct.lossyScale);
                    c.KeepShapes(shapeBuffer, from, offset, turn, ct.lossyScale);
                }
                c.simLayer = c.gameObject.layer;
                if (!c.isTrigger) { friction = MathF.Max(friction, c.friction); bounce = MathF.Max(bounce, c.bounciness); }
            }
            if (pass == 0) solidEnd = shapeBuffer.Count;
        }
        // One by one: the list overload walks it through a boxed enumerator.
        for (int i = 0; i < shapeBuffer.Count; i++) body.AddShape(shapeBuffer[i], MassInertiaUpdateMode.Preserve);
        body.Friction = friction;
        body.Restitution = bounce;
        if (rb == null)
        {
            body.MotionType = MotionType.Static;
            // A static collider that appears or moves looks for what it now touches after the next step.
            movedStatics.Add(e);
        }
        else
        {
            rb.entry = e;
            SetMass(body, rb, solidEnd);
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (fresh && rb.isKinematic && IsFigure(e)) ReserveForUnit(body);
            body.AffectedByGravity = rb.useGravity;
            // Continuous collision is switched per step by speed (see GateContinuousCollision).
            MeasureExtents(e, solidEnd);
            e.ccdOn = false;
            body.EnableCcd = false;
            rb.ApplyDamping();
            body.AllowedMotion = Rigidbody.MotionOf(rb.constraints);
            body.Velocity = rb.storedVelocity;
            body.AngularVelocity = rb.storedAngularVelocity;
            body.SetActivationState(true);
        }
        shapeBuffer.Clear();
        for (int i = 0; i < e.colliders.Count; i++) RefreshBox(e.colliders[i]);
        List(e);
    }

    private void MeasureExtents(PhysicsBody e, int solidCount)
    {
        float min = float.PositiveInfinity, max = 0f;
        for (int i = 0; i < solidCount; i++)
        {
            if (shapeBuffer[i] is TrianglePart) continue;
            var box = shapeBuffer[i].WorldBoundingBox;
            var half = ((Vector3)box.Max - (Vector3)box.Min) * 0.5f;
            min = MathF.Min(min, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
            max = MathF.Max(max, MathF.Max(half.X, MathF.Max(half.Y, half.Z)));
        }
        e.minHalfExtent = min;
        e.maxHalfExtent = max;
    }

    private void SetMass(RigidBody body, Rigidbody rb, int solidCount)
    {
        if (rb.inertiaSet)
        {
            var t = rb.inertiaTensor;
            var m = new JSymmetricMatrix(MathF.Max(t.X, 1e-6f), 0, 0, MathF.Max(t.Y, 1e-6f), 0, MathF.Max(t.Z, 1e-6f));
            body.SetMassInertia(m, rb.mass);
            return;
        }
        // Unit-density inertia of the solid convex shapes, scaled to the mass (meshes and triggers add none).
        JSymmetricMatrix sum = default;
        bool any = false;
        for (int i = 0; i < solidCount; i++)
        {
            if (shapeBuffer[i] is TrianglePart) continue;
            shapeBuffer[i].CalculateMassInertia(out var inertia, out _, out var m);
            if (m <= 0f) continue;
            sum = any ? Add(sum, inertia) : inertia;
            any = true;
        }
        if (!any) { body.SetMassInertia(rb.mass); return; }
        // Inertia scales with mass for a fixed shape; normalise by the total unit-density mass.
        float unitMass = 0f;
        for (int i = 0; i < solidCount; i++)
        {
            if (shapeBuffer[i] is TrianglePart) continue;
            shapeBuffer[i].CalculateMassInertia(out _, out _, out var m);
            unitMass += m;
        }
        float k = rb.mass / MathF.Max(unitMass, 1e-9f);
        body.SetMassInertia(Scale(sum, k), rb.mass);
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    private static JSymmetricMatrix Scale(in JSymmetricMatrix a, float k) =>
        new(a.M11 * k, a.M12 * k, a.M13 * k, a.M22 * k, a.M23 * k, a.M33 * k);

    private static void RefreshBox(Collider c)
    {
        var shapes = c.shapes;
        if (shapes.Count == 0) return;
        var box = shapes[0].WorldBoundingBox;
        for (int i = 1; i < shapes.Count; i++)
        {
            var b = shapes[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(box, b);
        }
        c.worldBox = box;
    }

    private void List(PhysicsBody e)
    {
        if (e.listIndex >= 0) return;
        var list = e.isStatic ? staticBodies : rigidBodies;
        e.listIndex = list.Count;
        list.Add(e);
        if (e.isStatic)
        {
            // The mark stays on the transform after the body leaves: a stale one costs a look, never a missed move.
            e.transform.poseMark = staticsMoved;
            staticsMoved.changed = true;
        }
    }

    private void Unlist(PhysicsBody e)
    {
        if (e.listIndex < 0) return;
        var list = e.isStatic ? staticBodies : rigidBodies;
        // Order matters for repeatable runs, so close the gap rather than swap in the last entry.
        list.RemoveAt(e.listIndex);
        for (int i = e.listIndex; i < list.Count; i++) list[i].listIndex = i;
        e.listIndex = -1;
    }
}
