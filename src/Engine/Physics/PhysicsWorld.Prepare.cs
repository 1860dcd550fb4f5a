using System.Numerics;
using Delve.Engine.Core;
using Jitter2.Dynamics;

namespace Delve.Engine.Physics;

// Much of what a tile or the level is built with comes on only later in play: a tile's workers
// when hired, the ladder when the pit is deep enough, a shop's zone when the shop is bought, the
// bridge's walkway, the player's magnet. Each used to make its Jitter2 body and shapes the moment
// it came on (a worker 8.6 KB, the walkway 5.9 KB). When a tile is built (the first with the whole
// level), every collider under it that is switched off gets its shapes and a parked body with the
// room for what it will be, as if it had been on once and switched off: its first switch-on takes
// them back like any return from the pool. A body already in the simulation gets room in its lists
// for its switched-off colliders. What is on is left to the step, as before. This costs no more
// memory than before, only sooner: about 45 KB for the switched-off part of a tile in play (a
// worker 6 KB, the walkway 6 KB), 150 KB for a tile built for sale (its pit's and walls' shapes,
// made at its purchase before). The change queues' room costs 16 bytes a collider.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> preparing = new();
    private readonly List<Collider> bodyColliders = new();

    /// <summary>Makes and parks the bodies and shapes of the switched-off colliders under <paramref name="root"/> (spawn-time work).</summary>
    private void PrepareBodies(GameObject root)
    {
        preparing.Clear();
        root.GetComponentsInChildren(preparing, true);
        // A layer refilled switches hundreds of blocks and nuggets on in one step: the change queues
        // have room for every collider the world has seen and this tile's.
        int colliders = nextColliderId + preparing.Count;
        dirtyColliders.EnsureCapacity(colliders);
        dirtyBodies.EnsureCapacity(colliders);
        for (int i = 0; i < preparing.Count; i++)
        {
            var c = preparing[i];
            if (c.destroyed || (c.enabled && c.gameObject.activeInHierarchy) || !c.hasShape) continue;
            var rb = c.attachedRigidbody;
            // A shape Jitter2 refuses must not take the tile's build down with it (its switch-on reports it again).
            try
            {
                if (rb == null) PrepareStatic(c);
                else PrepareRigidbody(rb);
            }
            catch (Exception ex) { Debug.LogException(ex); }
        }
        preparing.Clear();
        preparing.TrimExcess();
    }

    private void PrepareStatic(Collider c)
    {
        var e = c.staticEntry ??= new PhysicsBody(c);
        if (e.body != null || e.parked != null) return;
        PrepareShapes(c, c.transform);
        int room = c.isTrigger ? 0 : c is MeshCollider ? MeshContactRoom : StaticContactRoom;
        Park(e, NewBody(true, room, false), c.shapes.Count);
    }

    private void PrepareRigidbody(Rigidbody rb)
    {
        if (rb.destroyed) return;
        var e = rb.entry ??= new PhysicsBody(rb);
        var own = e.body ?? e.parked;
        bodyColliders.Clear();
        rb.gameObject.GetComponentsInChildren(bodyColliders, true);
        bool figure = false;
        int colliders = 0, shapes = 0;
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            var c = bodyColliders[i];
            if (c.destroyed || c.attachedRigidbody != rb || !c.hasShape) continue;
            // A body in the simulation keeps the shapes of what is on; only what is off is built here.
            if (own == null || !c.enabled || !c.gameObject.activeInHierarchy) PrepareShapes(c, rb.transform);
            colliders++;
            shapes += c.shapes.Count;
            if (c is CapsuleCollider && !c.isTrigger) figure = true;
        }
        bodyColliders.Clear();
        // A collider switched on later joins the body's lists (the player's magnet, say).
        e.colliders.EnsureCapacity(colliders);
        if (own != null) ShapesOf(own).EnsureCapacity(shapes);
        else Park(e, NewBody(false, 0, figure && rb.isKinematic), shapes);
    }

    /// <summary>Parks a prepared body as the body's own, with room for its shapes.</summary>
    private void Park(PhysicsBody e, RigidBody body, int shapes)
    {
        ShapesOf(body).EnsureCapacity(shapes);
        Park(e, body);
    }

    /// <summary>Builds and keeps a collider's shapes placed in its body's frame as it stands now, as a rebuild of the body would place them.</summary>
    private void PrepareShapes(Collider c, Transform body)
    {
        var ct = c.transform;
        Vector3 offset = Vector3.Zero;
        Quaternion turn = Quaternion.Identity;
        if (ct != body)
        {
            var inverse = Quaternion.Inverse(body.rotation);
            offset = Vector3.Transform(ct.position - body.position, inverse);
            turn = Quaternion.Normalize(inverse * ct.rotation);
        }
        shapeBuffer.Clear();
        var scale = ct.lossyScale;
        if (!c.ReuseShapes(shapeBuffer, offset, turn, scale))
        {
            c.BuildShapes(shapeBuffer, offset, turn, scale);
            c.KeepShapes(shapeBuffer, 0, offset, turn, scale);
        }
        shapeBuffer.Clear();
    }
}
