using Stopwatch = System.Diagnostics.Stopwatch;
using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Map;
using Delve.Game.Platform;
using Delve.Game.Units.Workers;

namespace Delve.Bench;

/// <summary>
/// The cost of a sleeping worker: the real game headless with 20 bought tiles beyond the home tile,
/// four workers hired on each and every one of those tiles asleep; their physics steps are timed
/// (10,000 steps of all 80) and the bytes they allocate counted (10,000 more steps, with frames
/// between their one-second runs, as in play).
/// </summary>
public static class SleepBench
{
    private const int Tiles = 20, Steps = 10_000, ChunkSteps = 50;

    public static void Register() => Program.Register("sleep", Run);

    private static int Run(string[] args)
    {
        Debug.console = false;
        var scene = BenchWorld.Boot("delve-sleep-", out string dir);
        try
        {
            for (int i = 0; i < 5; i++) scene.RunFrame(1f / 60f);
            BenchWorld.BuyTiles(Tiles + 1, () => scene.RunFrame(1f / 60f));
            var sleepers = new List<AIUnit>();
            for (int t = 1; t <= Tiles && t < Level.tileCount; t++)
            {
                var vendor = Level.tiles[t].unitShop?.vendor;
                if (vendor == null) continue;
                foreach (var w in vendor.units)
                {
                    w.Pay(w.cost);
                    w.Unlock(0);
                    sleepers.Add(w);
                }
                Level.tiles[t].GoToSleep(false);
            }
            var units = sleepers.ToArray();
            const float dt = 0.02f;
            for (int s = 0; s < 1000; s++) for (int i = 0; i < units.Length; i++) units[i].Move(dt, null);
            var clock = Stopwatch.StartNew();
            for (int s = 0; s < Steps; s++) for (int i = 0; i < units.Length; i++) units[i].Move(dt, null);
            clock.Stop();

            // The bytes, in one-second runs of steps with a little over a second of frames between
            // them, not counted: the coin counter's count-up of a sale is reused once it ends, and
            // without frames no count-up would ever end.
            long bytes = 0;
            for (int run = 0; run < Steps / ChunkSteps; run++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int s = 0; s < ChunkSteps; s++) for (int i = 0; i < units.Length; i++) units[i].Move(dt, null);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                for (int f = 0; f < 70; f++) scene.RunFrame(1f / 60f);
            }
            int asleep = 0;
            foreach (var u in units) if (u.sleeping) asleep++;
            double ns = clock.Elapsed.TotalMilliseconds * 1e6 / Steps / Math.Max(1, units.Length);
            Debug.console = true;
            Console.WriteLine($"sleep: {units.Length} workers ({asleep} asleep) on {Tiles} tiles, {Steps} steps of 0.02 s: {ns:F1} ns per sleeping worker per step, {bytes} B allocated ({(double)bytes / Steps:F1} B per step of all)");
            return 0;
        }
        finally
        {
            BenchWorld.Delete(dir);
        }
    }
}
