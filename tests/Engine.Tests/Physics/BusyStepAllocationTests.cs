using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// The busiest moments of digging, once the bodies exist: a heap of loose balls poured into a pit
/// of blocks, a unit wading through it, all of them one island, the unit switched off and on, the
/// heap blasted apart (every ball sweeping for its contacts at once, the island splitting) and
/// taken away. Jitter2's sets and tables, its sweeps' queries and the world's own had their room
/// from the start (the island holds the unit and all 72 balls), so none of it allocates, not even
/// the first pour. Each world is made and poured on a thread of its own: Jitter2 keeps the scratch
/// for searching a split island per thread.
/// </summary>
public sealed class BusyStepAllocationTests
{
    [Fact]
    public void AHeapPouredWadedThroughAndBlastedApartAllocatesNothingFromTheFirstPour()
    {
        // The first world only runs the code once, so that compiling it is not counted; each of
        // the next is poured once, and the least of them read (see AllocationMeter).
        Heap()();
        long least = long.MaxValue;
        for (int i = 0; i < 3 && least != 0; i++)
            least = Math.Min(least, OnNewThread(() => AllocationMeter.Least(Heap(), runs: 1)));
        Assert.Equal(0, least);
    }

    private static long OnNewThread(Func<long> work)
    {
        long result = 0;
        Exception? failed = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failed = e; }
        });
        thread.Start();
        thread.Join();
        if (failed != null) throw new InvalidOperationException("the measured thread failed", failed);
        return result;
    }

    /// <summary>A new world with the blocks, the balls (made and switched off, as a pool fills at a tile's build) and a unit; the action pours and takes the heap away.</summary>
    private static Action Heap()
    {
        var scene = Start();
        // A pit two blocks wide: four floor blocks and four walls, so that the heap stays one island.
        for (int x = 0; x < 2; x++)
            for (int z = 0; z < 2; z++)
                Box($"block{x}{z}", new Vector3(x - 0.5f, -0.5f, z - 0.5f), Vector3.One);
        Box("wallLeft", new Vector3(-1.25f, 1, 0), new Vector3(0.5f, 2, 3));
        Box("wallRight", new Vector3(1.25f, 1, 0), new Vector3(0.5f, 2, 3));
        Box("wallBack", new Vector3(0, 1, 1.25f), new Vector3(3, 2, 0.5f));
        Box("wallFront", new Vector3(0, 1, -1.25f), new Vector3(3, 2, 0.5f));
        var balls = new List<Rigidbody>();
        // Made apart from each other, so that no set grows before the pour.
        for (int i = 0; i < 72; i++) balls.Add(Ball("ball" + i, new Vector3(10 + 2f * i, 5, 0), radius: 0.2f));
        var unit = Unit("unit", new Vector3(-0.6f, 0, 0));
        scene.Steps(1);
        foreach (var b in balls) b.gameObject.SetActive(false);
        scene.Steps(1);
        return () =>
        {
            for (int i = 0; i < balls.Count; i++)
            {
                balls[i].transform.position = Spot(i);
                balls[i].gameObject.SetActive(true);
            }
            for (int s = 0; s < 150; s++)
            {
                // Across the heap and back.
                float x = -0.6f + 1.2f * MathF.Abs((s % 100) / 50f - 1f);
                unit.MovePosition(new Vector3(x, 0, 0.05f * (s % 7)));
                scene.Steps(1);
            }
            // The unit leaves the heap's island and comes back (a worker sent off and on again).
            unit.gameObject.SetActive(false);
            scene.Steps(1);
            unit.gameObject.SetActive(true);
            scene.Steps(5);
            // A block breaking under the heap: the balls fly apart fast enough to be swept.
            foreach (var b in balls) b.AddExplosionForce(12f, new Vector3(0, -0.3f, 0), 4f, 0.5f, ForceMode.VelocityChange);
            scene.Steps(30);
            foreach (var b in balls) b.gameObject.SetActive(false);
            scene.Steps(1);
        };
    }

    /// <summary>The balls in the pit, five by five by three layers, just apart: they settle into one heap.</summary>
    private static Vector3 Spot(int i) => new(i % 5 * 0.4f - 0.8f, 0.21f + i / 25 * 0.41f, i / 5 % 5 * 0.4f - 0.8f);
}
