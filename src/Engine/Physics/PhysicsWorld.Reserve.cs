using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Delve.Engine.Physics;

// Jitter2 keeps per-body and per-island sets (a body's contacts and links, an island's bodies) that
// grow the first time they hold more than ever before and are handed from body to body as islands
// merge and split, so a long game kept growing them now and then. Each body the world makes gets
// room for a busy moment up front, by what it is, and the pool of contact records starts filled: a
// step after the world has settled then allocates nothing. A static body is never linked to another
// and its island never merges, so it gets room for contacts only (a trigger, which Jitter2 never
// sees touching anything, not even that). Jitter2 gives no way to size these, so they are reached
// by name; a Jitter2 without them fails the physics tests at once.
//
// The rooms are the largest seen in the benchmark's play and its twenty-tile world, with a margin:
// 18 contacts on a loose body and 17 bodies linked to one (a nugget deep in a heap of fragments),
// 86 contacts on a static one (the pit's walls under a heap of nuggets), 38 on a unit, islands of
// up to 79 bodies. What a body costs with its sets and island: a loose one about 3.4 KB (1.6 KB
// with the first rooms), a solid static one 1.3 KB, a wall of triangles 3.6 KB, a trigger 0.4 KB
// (all 1.6 KB before), a unit 4.5 KB. Since every pooled object keeps its own body (see Parking),
// a tile's pool of nuggets and its blocks cost about 1.3 MB when it is built.
public sealed partial class PhysicsWorld
{
    /// <summary>Contacts and linked bodies each new loose (dynamic) body has room for.</summary>
    internal const int ContactRoom = 32, LinkRoom = 32;
    /// <summary>Contacts a new solid static body has room for, and one made of triangles (every triangle touches on its own).</summary>
    internal const int StaticContactRoom = 40, MeshContactRoom = 160;
    /// <summary>Bodies each new loose body's island has room for (islands are handed on as they merge and split).</summary>
    internal const int IslandRoom = 96;
    /// <summary>Contact records made when the world is created.</summary>
    internal const int ArbiterRoom = 1024;
    /// <summary>
    /// The same for a unit (a kinematic body standing on a solid capsule: a figure that walks): it
    /// stands among loose nuggets and fragments, touches dozens at once and ties them all into its
    /// island. Other kinematic bodies (a nugget held in a basket, as every nugget is made) get a
    /// loose body's room: at 4.5 KB a body a unit's would cost a tile's pool of nuggets a megabyte.
    /// </summary>
    internal const int UnitContactRoom = 64, UnitLinkRoom = 64, UnitIslandRoom = 128;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> LinksOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalShapes")]
    private static extern ref List<Jitter2.Collision.Shapes.RigidBodyShape> ShapesOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPoolOf(World world);

    /// <summary>A new Jitter2 body with room in its sets for what <paramref name="e"/> is (spawn-time work: only when no parked body is left).</summary>
    private RigidBody NewBody(PhysicsBody e) =>
        NewBody(e.isStatic, e.isStatic ? StaticRoom(e) : 0, !e.isStatic && e.rigidbody!.isKinematic && IsFigure(e));

    /// <summary>A new Jitter2 body with room for a static body's <paramref name="staticRoom"/> contacts, or for a loose body or a <paramref name="unit"/>.</summary>
    private RigidBody NewBody(bool isStatic, int staticRoom, bool unit)
    {
        // Jitter2 gives a new body the island on top of its pool: one sized for what the body is.
        var island = new Island();
        if (!isStatic) BodiesOf(island).EnsureCapacity(unit ? UnitIslandRoom : IslandRoom);
        IslandPoolOf(world).Push(island);
        var body = world.CreateRigidBody();
        if (isStatic)
        {
            if (staticRoom > 0) ContactsOf(body).EnsureCapacity(staticRoom);
        }
        else
        {
            ContactsOf(body).EnsureCapacity(unit ? UnitContactRoom : ContactRoom);
            var links = LinksOf(body);
            int linkRoom = unit ? UnitLinkRoom : LinkRoom;
            if (links.Capacity < linkRoom) links.Capacity = linkRoom;
        }
        KeepSpareIsland();
        return body;
    }

    private static int StaticRoom(PhysicsBody e)
    {
        int room = 0;
        for (int i = 0; i < e.colliders.Count; i++)
        {
            var c = e.colliders[i];
            if (c.isTrigger) continue;
            room = Math.Max(room, c is MeshCollider ? MeshContactRoom : StaticContactRoom);
        }
        return room;
    }

    private static bool IsFigure(PhysicsBody e)
    {
        for (int i = 0; i < e.colliders.Count; i++)
            if (e.colliders[i] is CapsuleCollider && !e.colliders[i].isTrigger) return true;
        return false;
    }

    /// <summary>
    /// Room for a unit's busy moments in its own sets, when it takes a body (a body left by a destroyed
    /// loose one has less). Not in its island: Jitter2 hands islands from body to body as they merge
    /// and split, so a unit coming back on holds whichever island it was left with, and growing that
    /// one made 2.7 KB each time a unit came back. A new unit's body starts with a unit's island.
    /// </summary>
    private static void ReserveForUnit(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(UnitContactRoom);
        var links = LinksOf(body);
        if (links.Capacity < UnitLinkRoom) links.Capacity = UnitLinkRoom;
    }

    // Every body sits in an island, and a split island takes a new one from the world's pool (which
    // merges refill). With one island more than there are bodies the pool never runs dry, so a split
    // never makes an island with empty sets.
    private void KeepSpareIsland()
    {
        var pool = IslandPoolOf(world);
        if (pool.Count > 0) return;
        var island = new Island();
        BodiesOf(island).EnsureCapacity(IslandRoom);
        pool.Push(island);
    }

    private void ReserveJitterPools()
    {
        var pool = ArbiterPoolOf(world);
        pool.EnsureCapacity(ArbiterRoom);
        while (pool.Count < ArbiterRoom) pool.Push(new Arbiter());
        KeepSpareIsland();
        ReserveJitterTables();
        ReserveSweeps();
        ReserveThreadScratch();
    }
}
