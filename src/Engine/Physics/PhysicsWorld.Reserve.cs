using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Delve.Engine.Physics;

// Jitter2 keeps per-body and per-island sets (a body's contacts and links, an island's bodies) that
// grow the first time they hold more than ever before and are handed from body to body as islands
// merge and split, so a long game kept growing them now and then. Each body the world makes gets
// room for a busy moment up front, and the pool of contact records starts filled: a step after the
// world has settled then allocates nothing. Jitter2 gives no way to size these, so they are reached
// by name; a Jitter2 without them fails the physics tests at once.
public sealed partial class PhysicsWorld
{
    /// <summary>Contacts and linked bodies each new body has room for.</summary>
    internal const int ContactRoom = 16, LinkRoom = 8;
    /// <summary>Bodies each new body's island has room for (islands are handed on as they merge and split).</summary>
    internal const int IslandRoom = 32;
    /// <summary>Contact records made when the world is created.</summary>
    internal const int ArbiterRoom = 1024;
    /// <summary>
    /// The same for a unit (a kinematic body): it stands among loose nuggets and fragments, touches
    /// dozens at once and ties them all into its island.
    /// </summary>
    internal const int UnitContactRoom = 64, UnitLinkRoom = 64, UnitIslandRoom = 128;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> LinksOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPoolOf(World world);

    /// <summary>A new Jitter2 body with room in its sets (spawn-time work: only when no parked body is left).</summary>
    private RigidBody NewBody()
    {
        var body = world.CreateRigidBody();
        ContactsOf(body).EnsureCapacity(ContactRoom);
        var links = LinksOf(body);
        if (links.Capacity < LinkRoom) links.Capacity = LinkRoom;
        BodiesOf(body.Island).EnsureCapacity(IslandRoom);
        KeepSpareIsland();
        return body;
    }

    /// <summary>Room for a unit's busy moments, given when its body is first built (spawn-time work).</summary>
    private static void ReserveForUnit(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(UnitContactRoom);
        var links = LinksOf(body);
        if (links.Capacity < UnitLinkRoom) links.Capacity = UnitLinkRoom;
        BodiesOf(body.Island).EnsureCapacity(UnitIslandRoom);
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
    }
}
