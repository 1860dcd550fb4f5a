/*
 * Runs two separate measurements in turn and writes their figures to the console. The first turns
 * the mesh of each statue from Statues.All into voxels, timing that and the lookup through Shape.
 * The second boots the game in a temporary data folder, gives the first tile's monument a
 * generated ball statue and fills it in three ways through Time, with Reset between them. Byte
 * counts come from the current thread's allocation counter, so work on another thread would not
 * show in them.
 */
using Stopwatch = System.Diagnostics.Stopwatch;
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;
using Delve.Game.Content;
using Delve.Game.Items;
using Delve.Game.Lifecycle;
using Delve.Game.Map.Monuments;
using Delve.Game.Platform;

namespace Delve.Bench;

/// <summary>
/// Monuments: voxelising each statue from scratch (mean and best of several runs, bytes allocated,
/// voxels and levels), a repeated lookup of the shape once made, and filling 1,000 voxels of a
/// monument in the real headless game — dropped balls (the flights are the carrier's work and not
/// timed), balls placed at once, and voxels taken by count — with the bytes each allocates.
/// </summary>
public static class MonumentBench
{
    private const int Runs = 7;
    private const float VoxelSize = 0.15f;

    public static void Register() => Program.Register("monument", Run);

    private static int Run(string[] args)
    {
        foreach (var statue in Statues.All()) Voxelising(statue);
        Filling();
        return 0;
    }

    private static void Voxelising(MonumentSO statue)
    {
        var verts = statue.StatueVertices();
        var mesh = statue.mesh!;
        // An untimed call first, so that the cost of first-use JIT does not raise the mean of the
        // timed runs.
        Voxeliser.Voxelize(verts, mesh.uv, mesh.triangles, VoxelSize, statue.name);
        double best = double.MaxValue, sum = 0;
        long bytes = 0;
        MonumentShape? shape = null;
        for (int r = 0; r < Runs; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            shape = Voxeliser.Voxelize(verts, mesh.uv, mesh.triangles, VoxelSize, statue.name);
            sw.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
            sum += sw.Elapsed.TotalMilliseconds;
        }
        // Called once before the watch starts, so that the loop times repeated lookups and not the
        // first call.
        statue.Shape(VoxelSize);
        var look = Stopwatch.StartNew();
        for (int i = 0; i < 1000; i++) statue.Shape(VoxelSize);
        look.Stop();
        // The lookup figure is a total in milliseconds: times 1,000 makes it microseconds, divided
        // by 1,000 makes it one call, so 0.05 ms in all prints as 0.05 µs.
        Console.WriteLine($"monument voxelise {statue.name,-14} {mesh.triangles.Length / 3,4} triangles, {shape!.layerCount,2} levels, " +
                          $"{shape.voxelCount,4} voxels: mean {sum / Runs:F2} ms, best {best:F2} ms, {bytes / Runs / 1024.0:F0} KiB allocated; " +
                          $"cached lookup {look.Elapsed.TotalMilliseconds * 1000 / 1000:F2} µs");
    }

    private static void Filling()
    {
        string dir = Path.Combine(Path.GetTempPath(), "delve-bench-monument-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var scene = Scene.Reset();
            PhysicsWorld.Attach(scene);
            GameStatics.Reset();
            Debug.console = false;
            DataFolder.Use(dir);
            GameHost.Boot(new HostOptions { seed = 1 });
            scene.RunFrame(1f / 60f);
            var level = World.level!;
            var zone = Level.tiles[0].monument!;
            // A statue of well over 1,000 voxels: a ball of 1.05 m.
            var big = new MonumentSO { name = "BenchBall", mesh = BallMesh(1.05f) };
            zone.payed = zone.cost;
            zone.Initialize(10, big, true, false);
            Console.WriteLine($"monument fill statue: {zone.voxelCount} voxels in {zone.layerCount} levels");

            var balls = new List<Nugget>();
            // The balls are made before Time is entered, which keeps their creation out of both
            // the time and the bytes; the lists below are built ahead for the same reason.
            for (int i = 0; i < 1000; i++) balls.Add(level.CreateNugget(zone.position, false, NuggetType.Ball, false)!);
            Time("dropped one at a time (Drop)", zone, () => { for (int i = 0; i < 1000; i++) zone.Drop(balls[i], 1f); });
            Reset(zone, big);
            var lists = new List<List<Nugget>>();
            // Steps of 20 give 50 lists of 20 balls, the same 1,000 that the other two ways use.
            for (int i = 0; i < 1000; i += 20)
            {
                var list = new List<Nugget>(20);
                for (int k = 0; k < 20; k++) list.Add(level.CreateNugget(zone.position, false, NuggetType.Ball, false)!);
                lists.Add(list);
            }
            Time("placed at once in twenties (DirectFill)", zone, () => { for (int i = 0; i < lists.Count; i++) zone.DirectFill(lists[i]); });
            Reset(zone, big);
            Time("taken by count, one at a time (FillWithVirtualNuggets)", zone, () => { for (int i = 0; i < 1000; i++) zone.FillWithVirtualNuggets(1); });
        }
        finally
        {
            // The folder is let go before it is deleted. An IOException only leaves it behind on
            // disk and does not fail the benchmark.
            DataFolder.Use(null);
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static void Reset(MonumentZone zone, MonumentSO statue) => zone.Initialize(10, statue, true, false);

    /// <summary>
    /// The fill must handle 1,000 voxels, as the output relies on that number: a total of 2.5 ms is
    /// also 2.5 µs a voxel, so one value is printed for both. Bytes a voxel is a whole-number
    /// division, so 1,999 bytes prints as 1.
    /// </summary>
    private static void Time(string what, MonumentZone zone, Action fill)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        fill();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"monument fill 1000 voxels, {what}: {sw.Elapsed.TotalMilliseconds:F2} ms ({sw.Elapsed.TotalMilliseconds:F2} µs a voxel), " +
                          $"{bytes} bytes allocated ({bytes / 1000} a voxel); filled {zone.filled}, solid level {zone.layer}");
    }

    private static Mesh BallMesh(float r)
    {
        // With its centre at height r, the ball's lowest point lies at y = 0.
        var parts = new StatueParts().Ball(new Vector3(0, r, 0), r, 16, 12);
        return parts.ToMesh("BenchBall");
    }
}
