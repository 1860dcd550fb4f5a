using Delve.Engine.Core;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Takes over what the game did to transforms since the last step.</summary>
    private void PullPoses(float dt)
    {
        PullStaticPoses();
        PullBodyPoses(dt);
    }

    /// <summary>
    /// Colliders without a Rigidbody that the game moved are carried. A world holds thousands and
    /// hardly any move in a step, so they are looked at only in a step after one of their transforms
    /// raised the world's mark.
    /// </summary>
    private void PullStaticPoses()
    {
        if (!staticsMoved.changed) return;
        staticsMoved.changed = false;
        for (int i = 0; i < staticBodies.Count; i++)
        {
            var e = staticBodies[i];
            var tr = e.transform;
            if (tr.worldVersion == e.syncedVersion || e.body == null) continue;
            e.syncedVersion = tr.worldVersion;
            Vector3 p = tr.position;
            Quaternion q = tr.rotation;
            if (p == (Vector3)e.body.Position && q == (Quaternion)e.body.Orientation && tr.lossyScale == e.builtScale) continue;
            // A rescaled static collider gets new shapes; a moved one is carried (Jitter2 refits its tree boxes at once).
            if (tr.lossyScale != e.builtScale) { AllocationProbe.Note("static body rescaled"); Rebuild(e); continue; }
            e.body.Position = p;
            e.body.Orientation = q;
            for (int c = 0; c < e.colliders.Count; c++)
            {
                RefreshBox(e.colliders[c]);
                // Sleeping bodies in the way would not notice it.
                var sink = new TreeSink { world = this, wakeQuery = true };
                world.DynamicTree.Query(ref sink, e.colliders[c].worldBox);
            }
            movedStatics.Add(e);
        }
    }

    private void PullBodyPoses(float dt)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var e = rigidBodies[i];
            var body = e.body!;
            var rb = e.rigidbody!;
            var tr = e.transform;
            if (e.childColliders > 0 && ChildMoved(e)) { AllocationProbe.Note("body's child collider moved"); Rebuild(e); body = e.body!; }
            if (tr.worldVersion != e.syncedVersion)
            {
                e.syncedVersion = tr.worldVersion;
                if (tr.lossyScale != e.builtScale) { AllocationProbe.Note("body rescaled"); Rebuild(e); body = e.body!; }
                Vector3 p = tr.position;
                Quaternion q = tr.rotation;
                if (p != (Vector3)body.Position || q != (Quaternion)body.Orientation)
                {
                    body.Position = p;
                    body.Orientation = q;
                    body.SetActivationState(true);
                            }
            }
            if (body.MotionType == MotionType.Dynamic) GateContinuousCollision(e, body, rb, dt);
            if (body.MotionType != MotionType.Kinematic || !(rb.hasMove || rb.hasTurn)) continue;
            movingKinematics.Add(e);
            if (rb.hasMove)
            {
                body.Velocity = ((Vector3)rb.moveTarget - (Vector3)body.Position) / dt;
                body.SetActivationState(true);
            }
            if (rb.hasTurn)
            {
                // The angular velocity that turns the current orientation into the target in one step.
                Quaternion from = body.Orientation;
                var delta = Quaternion.Normalize(rb.turnTarget * Quaternion.Inverse(from));
                if (delta.W < 0) delta = -delta;
                float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
                var w = Vector3.Zero;
                if (sinHalf > 1e-6f)
                {
                    float angle = 2f * MathF.Atan2(sinHalf, delta.W);
                    w = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
                }
                body.AngularVelocity = w;
                body.SetActivationState(true);
            }
        }
    }

    /// <summary>
    /// Continuous collision for the coming step only where the body could tunnel or sink visibly:
    /// when its fastest point (velocity, gravity's gain in the step, spin times its largest
    /// half-extent) travels farther in one step than half its smallest half-extent. (A whole
    /// half-extent would keep it from passing through, but a nugget landing just below that speed
    /// would sink two thirds of its radius into the floor for a step.)
    /// </summary>
    private void GateContinuousCollision(PhysicsBody e, RigidBody body, Rigidbody rb, float dt)
    {
        bool want = false;
        if (rb.continuousCollision && body.IsActive)
        {
            float speed = ((Vector3)body.Velocity).Length() + ((Vector3)world.Gravity).Length() * dt
                + ((Vector3)body.AngularVelocity).Length() * e.maxHalfExtent;
            want = speed * dt > 0.5f * e.minHalfExtent;
        }
        if (want == e.ccdOn) return;
        e.ccdOn = want;
        body.EnableCcd = want;
    }

    /// <summary>Writes the simulated poses of moving bodies back to their transforms.</summary>
    private void PushPoses()
    {
        for (int i = 0; i < movingKinematics.Count; i++)
        {
            // A kinematic move lands exactly on its target and stops there.
            var rb = movingKinematics[i].rigidbody!;
            var body = movingKinematics[i].body;
            if (body != null && rb.hasMove) { body.Position = rb.moveTarget; body.Velocity = rb.storedVelocity; }
            if (body != null && rb.hasTurn) { body.Orientation = rb.turnTarget; body.AngularVelocity = rb.storedAngularVelocity; }
            rb.hasMove = rb.hasTurn = false;
        }
        movingKinematics.Clear();
        // Only awake bodies moved. Registration order, not Jitter2's awake list, whose order varies
        // between processes: a body's transform may sit below another's.
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var e = rigidBodies[i];
            var body = e.body;
            if (body == null || !body.IsActive) continue;
            var tr = e.transform;
            Vector3 p = body.Position;
            Quaternion q = body.Orientation;
            if (p != tr.position || q != tr.rotation) tr.SetPositionAndRotation(p, q);
            e.syncedVersion = tr.worldVersion;
            for (int c = 0; c < e.colliders.Count; c++) RefreshBox(e.colliders[c]);
        }
    }

    internal static void Wake(Jitter2.Collision.IDynamicTreeProxy proxy)
    {
        if (proxy is Jitter2.Collision.Shapes.RigidBodyShape s && s.RigidBody is { } b && b.MotionType == MotionType.Dynamic && !b.IsActive)
            b.SetActivationState(true);
    }

    private static bool ChildMoved(PhysicsBody e)
    {
        var list = e.colliders;
        for (int i = 0; i < list.Count; i++) if (list[i].LocalPoseChanged()) return true;
        return false;
    }
}
