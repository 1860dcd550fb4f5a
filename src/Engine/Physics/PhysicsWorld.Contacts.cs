using System.Numerics;
using Delve.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Contacts are found by the world itself for every pairing (Jitter2 reports none for kinematic or
    // static pairs and none for triggers): after each step, the colliders of bodies that moved look up
    // their neighbours in the broad-phase tree and test the shapes. A pair is kept while it is seen; a
    // pair whose colliders both rest is kept without a test. Only pairs where one side has a behaviour
    // with contact callbacks are tested at all.
    //
    // Repeatable runs: Jitter2 keeps its awake bodies and broad-phase pairs in an order that follows
    // its hash tables (seeded afresh in every process), so nothing here walks them in their order.
    // Bodies are visited in registration order and callbacks go out in the order of the pair keys.

    /// <summary>Solid shapes within this many metres of each other count as touching.</summary>
    internal const float ContactMargin = 0.02f;

    private ContactPair[] pairs = new ContactPair[PairRoom];
    private int pairEnd;
    private readonly Stack<int> freePairs = new(PairRoom);
    private readonly Dictionary<long, int> pairIndex = new(PairRoom);
    /// <summary>Used pair slots sorted by key: the order callbacks are delivered in.</summary>
    private readonly List<int> pairOrder = new(PairRoom);
    private readonly List<PhysicsBody> movedStatics = new(PairRoom / 2);
    private readonly Collision collision = new();

    /// <summary>Contact passes run by every world in the process (colliders outlive worlds; a pass number is never given twice).</summary>
    private static int contactPasses;
    private int contactPass;

    private void UpdateContacts()
    {
        contactPass = Interlocked.Increment(ref contactPasses);
        // Bodies the game moved were woken, so the awake ones are all that can have new neighbours.
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var e = rigidBodies[i];
            if (e.body == null || !e.body.IsActive) continue;
            for (int c = 0; c < e.colliders.Count; c++) Query(e.colliders[c]);
        }
        for (int i = 0; i < movedStatics.Count; i++)
        {
            var e = movedStatics[i];
            if (e.body == null) continue;
            for (int c = 0; c < e.colliders.Count; c++) Query(e.colliders[c]);
        }
        movedStatics.Clear();
    }

    private void Query(Collider c)
    {
        c.queriedStep = stepIndex;
        var box = c.worldBox;
        var grow = new JVector(ContactMargin);
        box.Min -= grow;
        box.Max += grow;
        var sink = new TreeSink { world = this, self = c };
        world.DynamicTree.Query(ref sink, box);
    }

    internal void VisitPair(Collider self, IDynamicTreeProxy proxy)
    {
        if (ShapeOwner.Of(proxy) is not { } other) return;
        var se = self.entry;
        var oe = other.entry;
        if (other == self || oe == null || se == null || oe == se || (se.isStatic && oe.isStatic)) return;
        if (!LayerMatrix.Collides(self.simLayer, other.simLayer)) return;
        // Unheard pairs are dropped before the pair table is looked at (a pair of its own that lost
        // its listener is not marked either way, and leaves).
        if (!Listens(self) && !Listens(other)) return;
        long key = self.physicsId < other.physicsId ? ((long)self.physicsId << 32) | (uint)other.physicsId : ((long)other.physicsId << 32) | (uint)self.physicsId;
        bool known = pairIndex.TryGetValue(key, out int found);
        if (known && pairs[found].lastSeen == stepIndex) return;
        bool trigger = self.isTrigger || other.isTrigger;
        if (!Touches(self, (RigidBodyShape)proxy, trigger ? 0f : ContactMargin)) return;
        Mark(key, known ? found : -1, self, other, trigger);
    }

    private static bool Touches(Collider self, RigidBodyShape otherShape, float margin)
    {
        var ob = otherShape.RigidBody;
        var sb = self.entry!.body!;
        JQuaternion oq = ob.Orientation, sq = sb.Orientation;
        JVector op = ob.Position, sp = sb.Position;
        var b = new InflatedSupport { shape = otherShape, margin = margin };
        var near = otherShape.WorldBoundingBox;
        var grow = new JVector(margin);
        near.Min -= grow;
        near.Max += grow;
        var shapes = self.shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            // Boxes first: a mesh collider tests only the triangles near the other shape.
            var box = shapes[i].WorldBoundingBox;
            if (JBoundingBox.Disjoint(box, near)) continue;
            var a = new InflatedSupport { shape = shapes[i], margin = 0f };
            if (NarrowPhase.Overlap(a, b, sq, oq, sp, op)) return true;
        }
        return false;
    }

    private void Mark(long key, int index, Collider self, Collider other, bool trigger)
    {
        if (index >= 0) { pairs[index].lastSeen = stepIndex; return; }
        if (freePairs.Count > 0) index = freePairs.Pop();
        else
        {
            if (pairEnd == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
            index = pairEnd++;
        }
        var (a, b) = self.physicsId < other.physicsId ? (self, other) : (other, self);
        pairs[index] = new ContactPair
        {
            a = a, b = b, key = key, lastSeen = stepIndex, used = true, trigger = trigger,
            aHost = HostOf(a), bHost = HostOf(b),
        };
        pairIndex[key] = index;
        int lo = 0, hi = pairOrder.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (pairs[pairOrder[mid]].key < key) lo = mid + 1; else hi = mid;
        }
        pairOrder.Insert(lo, index);
    }

    private static GameObject? HostOf(Collider c)
    {
        var rb = c.entry?.rigidbody;
        return rb != null && rb.gameObject != c.gameObject ? rb.gameObject : null;
    }

    /// <summary>
    /// Whether a behaviour of the collider's object or its body's hears its contacts. Asked for most
    /// neighbours of every moving collider, so it is worked out once per contact pass (no game code
    /// runs inside one to change the answer).
    /// </summary>
    private bool Listens(Collider c)
    {
        if (c.listensPass == contactPass) return c.listens;
        c.listensPass = contactPass;
        var rb = c.entry?.rigidbody;
        c.listens = HasContactBehaviour(c.gameObject) || (rb != null && rb.gameObject != c.gameObject && HasContactBehaviour(rb.gameObject));
        return c.listens;
    }

    private static bool HasContactBehaviour(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.live && (b.callbacks & BehaviourCallbacks.Contacts) != 0) return true;
        return false;
    }

    private void DeliverContacts()
    {
        int kept = 0;
        for (int k = 0; k < pairOrder.Count; k++)
        {
            int i = pairOrder[k];
            var p = pairs[i];
            bool gone = p.a.entry?.body == null || p.b.entry?.body == null || p.a.entry == p.b.entry;
            if (!gone && p.lastSeen == stepIndex)
            {
                Send(p, p.entered ? ContactPhase.Stay : ContactPhase.Enter);
                pairs[i].entered = true;
            }
            else if (gone || p.a.queriedStep == stepIndex || p.b.queriedStep == stepIndex)
            {
                pairs[i] = default;
                pairIndex.Remove(p.key);
                freePairs.Push(i);
                if (p.entered) Send(p, ContactPhase.Exit);
                continue;
            }
            else Send(p, ContactPhase.Stay);
            pairOrder[kept++] = i;
        }
        pairOrder.RemoveRange(kept, pairOrder.Count - kept);
    }

    private enum ContactPhase { Enter, Stay, Exit }

    private void Send(in ContactPair p, ContactPhase phase)
    {
        SendTo(p.a.gameObject, p.a, p.b, p.trigger, phase);
        if (p.aHost != null) SendTo(p.aHost, p.a, p.b, p.trigger, phase);
        SendTo(p.b.gameObject, p.b, p.a, p.trigger, phase);
        if (p.bHost != null) SendTo(p.bHost, p.b, p.a, p.trigger, phase);
    }

    private void SendTo(GameObject go, Collider self, Collider other, bool trigger, ContactPhase phase)
    {
        var comps = go.components;
        bool prepared = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.live || (b.callbacks & BehaviourCallbacks.Contacts) == 0) continue;
            bool probe = AllocationProbe.Open(trigger ? "trigger" : "collision", b);
            try
            {
                if (trigger)
                {
                    if (phase == ContactPhase.Enter) b.OnTriggerEnter(other);
                    else if (phase == ContactPhase.Stay) b.OnTriggerStay(other);
                    else b.OnTriggerExit(other);
                    continue;
                }
                if (!prepared) { Describe(self, other); prepared = true; }
                if (phase == ContactPhase.Enter) b.OnCollisionEnter(collision);
                else if (phase == ContactPhase.Stay) b.OnCollisionStay(collision);
                else b.OnCollisionExit(collision);
            }
            catch (Exception e) { Debug.LogException(e); }
            finally { if (probe) AllocationProbe.Close(); }
        }
    }

    /// <summary>Fills the shared Collision for <paramref name="self"/>: point in the middle of the overlap of the bounds, normal from the other towards self.</summary>
    private void Describe(Collider self, Collider other)
    {
        JBoundingBox sa = self.worldBox, ob = other.worldBox;
        var lo = Vector3.Max(sa.Min, ob.Min);
        var hi = Vector3.Min(sa.Max, ob.Max);
        var point = (lo + hi) * 0.5f;
        Vector3 selfCenter = sa.Center;
        Vector3 closest = Vector3.Clamp(selfCenter, ob.Min, ob.Max);
        var n = selfCenter - closest;
        if (n.LengthSquared() < 1e-10f) n = selfCenter - (Vector3)ob.Center;
        float len = n.Length();
        collision.collider = other;
        collision.point = point;
        collision.normal = len > 1e-6f ? n / len : Vector3.UnitY;
        collision.relativeVelocity = VelocityOf(self) - VelocityOf(other);
    }

    private static Vector3 VelocityOf(Collider c)
    {
        var body = c.entry?.body;
        return body == null || c.entry!.isStatic ? Vector3.Zero : body.Velocity;
    }
}
