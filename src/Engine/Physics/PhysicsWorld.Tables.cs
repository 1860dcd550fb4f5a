using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Delve.Engine.Core;

namespace Delve.Engine.Physics;

// Jitter2's world-wide tables (the contact records by key, the solver's sorted lists, the broad
// phase's tree nodes and moved proxies, continuous collision's lists) and the facade's own (contact
// pairs, body lists) grow to the busiest moment seen so far, which in a long game came now and then
// in the middle of play. They get their room when the world is made, and the ones that follow the
// world's size get more whenever it grows (a tile built): the moment the world grows anyway.
// Jitter2 keeps its tables private and of internal types, so they are reached by name once, at
// those moments; a Jitter2 without one of them fails the physics tests at once.
public sealed partial class PhysicsWorld
{
    /// <summary>Contact records, solver entries and islands a step has room for.</summary>
    internal const int ContactTableRoom = 4096, IslandTableRoom = 2048;
    /// <summary>Tree nodes made with the world (two a shape), and the shapes a grown world gets room for on top of those it has.</summary>
    internal const int TreeNodeRoom = 8192, ShapeRoomPerGrowth = 2048;
    /// <summary>Contact pairs the facade follows at once, and bodies it lists, with room to spare when the world grows.</summary>
    internal const int PairRoom = 2048, BodyRoomPerGrowth = 512;

    private const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic;

    private void ReserveJitterTables()
    {
        Room(Table(world, "arbiters"), ContactTableRoom);
        Room(Table(world, "sortedContacts"), ContactTableRoom);
        Room(Table(world, "brokenArbiters"), ContactTableRoom / 4);
        Room(Table(world, "deferredArbiters"), ContactTableRoom / 4);
        Room(Table(world, "dispatchArbiters"), ContactTableRoom / 4);
        Room(Table(world, "retiredArbiters"), ContactTableRoom / 4);
        Room(Table(world, "islandRanges"), IslandTableRoom);
        Room(Table(world, "handleToIsland"), ContactTableRoom);
        Room(Table(world, "islandPool"), IslandTableRoom);
        Room(Table(world, "inactivateIslands"), IslandTableRoom / 8);
        foreach (var name in new[] { "ccdBodies", "ccdShapes", "ccdQueries", "ccdContacts", "ccdPairs", "ccdBodySet" })
            Room(Table(world, name), 256);
        Room(Table(world.DynamicTree, "movedProxies"), ContactTableRoom);
        ReserveTree(TreeNodeRoom);
    }

    /// <summary>
    /// Room for another tile's worth of shapes and bodies in the broad phase and the body lists
    /// (spawn-time work, for the moment the world grows: a tile built), and the bodies of what
    /// <paramref name="built"/> holds switched off (see Prepare).
    /// </summary>
    public void ReserveRoom(GameObject? built = null)
    {
        Flush();
        if (built != null) PrepareBodies(built);
        ReserveTree(2 * (world.DynamicTree.Proxies.Count + ShapeRoomPerGrowth));
        staticBodies.EnsureCapacity(staticBodies.Count + BodyRoomPerGrowth);
        rigidBodies.EnsureCapacity(rigidBodies.Count + BodyRoomPerGrowth);
        ReserveThreadScratch();
    }

    /// <summary>At least <paramref name="nodes"/> tree nodes, in Jitter2's own doubling steps, and room to free them all.</summary>
    private void ReserveTree(int nodes)
    {
        var tree = world.DynamicTree;
        var field = typeof(DynamicTree).GetField("nodes", Inside) ?? throw Missing("DynamicTree.nodes");
        var current = (Array)field.GetValue(tree)!;
        int size = current.Length;
        while (size < nodes) size *= 2;
        if (size > current.Length)
        {
            var grown = Array.CreateInstance(current.GetType().GetElementType()!, size);
            Array.Copy(current, grown, current.Length);
            field.SetValue(tree, grown);
        }
        Room(Table(tree, "freeNodes"), size);
    }

    private static object Table(object owner, string name) =>
        owner.GetType().GetField(name, Inside)?.GetValue(owner) ?? throw Missing(owner.GetType().Name + "." + name);

    /// <summary>Gives a collection room for <paramref name="count"/> entries (a sharded table: spread over its shards).</summary>
    private static void Room(object table, int count)
    {
        var type = table.GetType();
        if (type.GetField("dictionaries", Inside)?.GetValue(table) is Array shards)
        {
            foreach (var shard in shards) Room(shard!, count / shards.Length + 1);
            return;
        }
        var ensure = type.GetMethod("EnsureCapacity", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(int) })
            ?? throw Missing(type.Name + ".EnsureCapacity");
        ensure.Invoke(table, new object[] { count });
    }

    private static MissingMemberException Missing(string what) =>
        new("Jitter2 " + typeof(World).Assembly.GetName().Version + " has no " + what + "; the physics world's reserves are written for 2.13.0");
}
