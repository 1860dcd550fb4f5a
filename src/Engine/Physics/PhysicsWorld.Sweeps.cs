using System.Collections;
using System.Reflection;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// Two kinds of scratch Jitter2 keeps for itself and grows in the middle of play, the first time a
// step needs more of it than any step before:
// - continuous collision keeps one query per shape it sweeps in a step, each with a list of the
//   shapes the sweep hit. A burst of fragments sweeping at once made new queries, and a fragment
//   sweeping through a heap grew its list of hits;
// - an island that may have split is searched from both ends, in queues and lists Jitter2 keeps
//   per thread, which grew with the islands searched.
// Both get their room up front, on the thread that makes the world (and again on the thread that
// grows it, a tile built, should the game have moved threads). The rooms: 128 queries, four times
// the most seen in the benchmark's play (32 shapes swept in one step) and enough for a block
// breaking under a heap of a hundred nuggets, all flying apart at once; 24 hits a query, half as
// many again as the most seen (up to 16, in the twenty-tile world); a split search of a unit's
// island (islands of up to 79 bodies were seen). Cost: about 160 KB a world for the queries, 4 KB
// a thread for the search scratch. Jitter2 also keeps the penetration solver's polytope per
// thread (35 KB, made at the first deep overlap the thread meets): one is solved when the world is
// made, so that the first deep overlap in play does not make it.
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes continuous collision can sweep in one step, and hits each sweep holds, without allocating.</summary>
    internal const int SweepRoom = 128, SweepHitRoom = 24;
    /// <summary>Bodies an island's split search holds (a unit's island).</summary>
    internal const int IslandSearchRoom = UnitIslandRoom;

    private const BindingFlags Anywhere = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private void ReserveSweeps()
    {
        var queries = (IList)Table(world, "ccdQueries");
        var type = queries.GetType().GetGenericArguments()[0];
        var hits = type.GetField("Hits", Anywhere) ?? throw Missing("World.CcdQuery.Hits");
        while (queries.Count < SweepRoom)
        {
            var query = Activator.CreateInstance(type, Anywhere, null, new object[] { world }, null)
                ?? throw Missing("World.CcdQuery(World)");
            Room(hits.GetValue(query) ?? throw Missing("World.CcdQuery.Hits"), SweepHitRoom);
            queries.Add(query);
        }
    }

    /// <summary>Room in the island search scratch and the penetration solver of the calling thread (Jitter2 keeps them per thread).</summary>
    private static void ReserveThreadScratch()
    {
        // Two unit spheres at the same spot: deep enough for the solver to build its polytope.
        var sphere = new SphereSupport { radius = 1f };
        NarrowPhase.Collision(sphere, sphere, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out _);
        var helper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper") ?? throw Missing("IslandHelper");
        foreach (var name in searchScratch)
        {
            var scratch = helper.GetProperty(name, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null)
                ?? throw Missing("IslandHelper." + name);
            Room(scratch, IslandSearchRoom);
        }
    }

    private static readonly string[] searchScratch = { "LeftSearchQueue", "RightSearchQueue", "VisitedBodiesLeft", "VisitedBodiesRight" };
}
