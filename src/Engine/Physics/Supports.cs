using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

/// <summary>A shape grown by a margin, so that resting contacts count as touching rather than flickering.</summary>
internal struct InflatedSupport : ISupportMappable
{
    public RigidBodyShape shape;
    public float margin;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        shape.SupportMap(direction, out result);
        float len = direction.Length();
        if (len > 1e-12f) result += direction * (margin / len);
    }

    public readonly void GetCenter(out JVector point) => shape.GetCenter(out point);
}

/// <summary>A sphere at the origin (the overlap query's probe).</summary>
internal struct SphereSupport : ISupportMappable
{
    public float radius;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        float len = direction.Length();
        result = len > 1e-12f ? direction * (radius / len) : new JVector(radius, 0, 0);
    }

    public readonly void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>Hands each tree proxy of a query to the world (a struct, so queries do not allocate).</summary>
internal struct TreeSink : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
{
    public PhysicsWorld world;
    public Collider? self;
    public bool overlapQuery, wakeQuery;

    public readonly void Add(in IDynamicTreeProxy proxy)
    {
        if (wakeQuery) PhysicsWorld.Wake(proxy);
        else if (overlapQuery) world.VisitOverlap(proxy);
        else world.VisitPair(self!, proxy);
    }
}
