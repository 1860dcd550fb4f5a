/*
 * Answers ray and sphere queries against the world's broad-phase tree, leaving triggers out. Both
 * entry points turn away unusable input, call Flush, then store their arguments in fields, because
 * the tree calls back into AcceptRay or VisitOverlap, which read them there. One query at a time
 * may therefore use a world. A sphere query gathers its hits in the caller's array and sorts them
 * at the end.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private DynamicTree.RayCastFilterPre rayFilter = null!;
    private int rayMask;
    private Collider[] overlapResults = Array.Empty<Collider>();
    private int overlapCount, overlapMask;
    private Vector3 overlapCenter;
    private float overlapRadius;

    /// <summary>
    /// Makes the delegate once, so a cast does not allocate one; must run before the first Raycast,
    /// as rayFilter is null until then.
    /// </summary>
    private void InitQueries() => rayFilter = AcceptRay;

    private bool AcceptRay(IDynamicTreeProxy proxy) =>
        ShapeOwner.Of(proxy) is { } c && !c.isTrigger && ((rayMask >> c.simLayer) & 1) != 0;

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        float len = direction.Length();
        // Written as negated comparisons so that NaN is refused too. An infinite maxDistance
        // passes, and Cast handles it.
        if (!(len > 1e-9f) || !(maxDistance > 0f) || !float.IsFinite(len)) return false;
        Flush();
        var dir = direction / len;
        rayMask = layerMask;
        if (!Cast(origin, dir, maxDistance, out var proxy, out var normal, out float lambda))
        {
            // A ray exactly along a shared edge or through a shared vertex of a mesh can slip between
            // the triangles; a second ray a tenth of a millimetre aside catches those.
            var aside = MathF.Abs(dir.Y) < 0.9f ? Vector3.Cross(dir, Vector3.UnitY) : Vector3.Cross(dir, Vector3.UnitX);
            // Near the vertical the cross product with Y would shrink towards zero length, hence
            // the switch to X before normalizing.
            aside = Vector3.Normalize(aside) * 1e-4f;
            if (!Cast(origin + aside, dir, maxDistance, out proxy, out normal, out lambda)) return false;
        }
        var collider = ShapeOwner.Of(proxy)!;
        Vector3 n = normal;
        float nl = n.Length();
        hit.collider = collider;
        // As dir has length 1, lambda is a distance: direction (0, 0, 5) becomes (0, 0, 1), and a
        // lambda of 3 means 3 units, not 15.
        hit.distance = lambda;
        hit.point = origin + dir * lambda;
        hit.normal = nl > 1e-6f ? n / nl : -dir;
        return true;
    }

    private bool Cast(Vector3 origin, Vector3 dir, float maxDistance, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        var tree = world.DynamicTree;
        return float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, dir, rayFilter, null, out proxy, out normal, out lambda)
            : tree.RayCast(origin, dir, maxDistance, rayFilter, null, out proxy, out normal, out lambda);
    }

    internal int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask)
    {
        if (results == null || results.Length == 0 || !(radius >= 0f)) return 0;
        Flush();
        overlapResults = results;
        overlapCount = 0;
        overlapMask = layerMask;
        overlapCenter = center;
        overlapRadius = radius;
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        var sink = new TreeSink { world = this, overlapQuery = true };
        world.DynamicTree.Query(ref sink, box);
        int n = overlapCount;
        // Registration order, whatever the shape of the tree: a short buffer keeps the same colliders every run.
        for (int i = 1; i < n; i++)
        {
            var c = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].physicsId > c.physicsId) { results[j + 1] = results[j]; j--; }
            results[j + 1] = c;
        }
        // Lets go of the caller's array, so the world does not keep it alive. Slots from n on were
        // not written.
        overlapResults = Array.Empty<Collider>();
        return n;
    }

    internal void VisitOverlap(IDynamicTreeProxy proxy)
    {
        if (ShapeOwner.Of(proxy) is not { } c) return;
        if (c.isTrigger || ((overlapMask >> c.simLayer) & 1) == 0) return;
        // A full buffer keeps the colliders registered first; the one it would give up is found first
        // so that a later collider costs no shape test.
        int worst = -1;
        for (int i = 0; i < overlapCount; i++)
        {
            // A collider with several shapes is visited once for each but takes one slot.
            if (overlapResults[i] == c) return;
            if (overlapCount == overlapResults.Length && (worst < 0 || overlapResults[i].physicsId > overlapResults[worst].physicsId)) worst = i;
        }
        // With room for two and ids 4 and 9 held, id 12 leaves here, while id 6 goes on to the
        // shape test and replaces 9 if it touches.
        if (worst >= 0 && overlapResults[worst].physicsId < c.physicsId) return;
        var shape = (RigidBodyShape)proxy;
        var body = shape.RigidBody;
        var probe = new SphereSupport { radius = overlapRadius };
        var inner = new InflatedSupport { shape = shape, margin = 0f };
        JQuaternion identity = JQuaternion.Identity, q = body.Orientation;
        JVector at = overlapCenter, p = body.Position;
        // The tree compares only bounding boxes, so a shape near a corner of the query box can
        // still miss the sphere.
        if (!NarrowPhase.Overlap(probe, inner, identity, q, at, p)) return;
        if (worst >= 0) overlapResults[worst] = c;
        else overlapResults[overlapCount++] = c;
    }
}
