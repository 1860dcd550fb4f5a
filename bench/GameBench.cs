using Stopwatch = System.Diagnostics.Stopwatch;
using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Map;
using Delve.Game.Platform;
using Delve.Game.Demo;

namespace Delve.Bench;

/// <summary>
/// The real game headless (seed 1, the demo player at the pad, frames of 1/60 s): a new game left
/// idle, then the demo digging, carrying, climbing and selling until it has bought the second tile
/// and played on there. Every frame is timed and its allocated bytes counted, and sorted into a
/// phase by what the demo does; the figures are set against an empty scene (physics attached)
/// measured in the same run. The whole play runs twice in one process and the second is reported,
/// so first-use JIT stays out; pools grow again in the second run, which is spawn-time work.
/// A frame in which the row gains a tile (a purchase builds the next tile's whole content, as a
/// load does) is counted apart as world growth, not as a frame of its phase.
/// </summary>
public static partial class GameBench
{
    private const float Dt = 1f / 60f;
    private const int IdleWarmUp = 300, IdleFrames = 900, EmptyFrames = 3000;
    /// <summary>Game seconds the demo plays on after buying the second tile.</summary>
    private const float AfterSeconds = 60f;
    /// <summary>Game seconds after which a run stops even when the second tile was not bought.</summary>
    private const float MaxSeconds = 900f;

    private enum Phase { Idle, Dig, CarryClimbSell, AfterSecondTile, Workers }
    private static readonly string[] phaseNames = { "idle new game", "digging in the pit", "carry/climb/sell", "after 2nd tile", "4 workers x 3 tiles" };

    private sealed class Stats
    {
        public long frames, ticks, worstTicks, bytes, worstBytes, allocatingFrames;
        // Preallocated so that recording a frame allocates nothing; frames past its end are left out of the percentile.
        private readonly long[] samples = new long[(int)(MaxSeconds * 60) + 4000];
        private int stored;

        public void Add(long t, long b)
        {
            if (stored < samples.Length) samples[stored++] = t;
            frames++;
            ticks += t;
            bytes += b;
            if (t > worstTicks) worstTicks = t;
            if (b > worstBytes) worstBytes = b;
            if (b > 0) allocatingFrames++;
        }

        public double meanNs => frames == 0 ? 0 : ticks * 1e9 / Stopwatch.Frequency / frames;
        public double worstNs => worstTicks * 1e9 / Stopwatch.Frequency;
        public double meanBytes => frames == 0 ? 0 : (double)bytes / frames;

        /// <summary>The 99th percentile of the frame times, nanoseconds (sorts a copy: call after measuring).</summary>
        public double P99Ns()
        {
            int n = stored;
            if (n == 0) return 0;
            var copy = samples[..n];
            Array.Sort(copy);
            return copy[Math.Min(n - 1, (int)(n * 0.99))] * 1e9 / Stopwatch.Frequency;
        }

        public void Merge(Stats o)
        {
            for (int i = 0; i < o.stored && stored < samples.Length; i++) samples[stored++] = o.samples[i];
            frames += o.frames;
            ticks += o.ticks;
            bytes += o.bytes;
            allocatingFrames += o.allocatingFrames;
            worstTicks = Math.Max(worstTicks, o.worstTicks);
            worstBytes = Math.Max(worstBytes, o.worstBytes);
        }
    }

    public static void Register() => Program.Register("game", Run);

    private static int Run(string[] args)
    {
        bool once = Array.IndexOf(args, "--once") >= 0;
        using var types = Array.IndexOf(args, "--alloc-types") >= 0 ? new AllocationTypes() : null;
        sites = Array.IndexOf(args, "--alloc-sites") >= 0 ? new AllocationSites() : null;
        Debug.console = false;
        if (Array.IndexOf(args, "--big-world") >= 0) return BigWorldOnly(once, types);
        if (!once)
        {
            Empty(600);
            Play(out _);
        }
        var empty = Empty(EmptyFrames);
        types?.Start();
        sites?.Start();
        var grown = growth = new Stats();
        var phases = Play(out float boughtAt);
        growth = null;
        var big = BigWorld(out string made);
        types?.Stop();
        sites?.Stop();
        Debug.console = true;

        Console.WriteLine($"game: seed 1, demo player, frames of 1/60 s, {(once ? "single run (JIT included)" : "second run of two in one process")}; second tile bought at {(boughtAt < 0 ? "never" : boughtAt.ToString("F0") + " s")}");
        Console.WriteLine($"  {"phase",-20} {"frames",7} {"mean ns",10} {"p99 ns",10} {"worst ns",11} {"x empty",8} {"B/frame",9} {"worst B",8} {"alloc frames",13}");
        Print("empty scene", empty, empty);
        for (int i = 0; i < phases.Length; i++) Print(phaseNames[i], phases[i], empty);
        var all = new Stats();
        foreach (var s in phases) all.Merge(s);
        Print("all play", all, empty);
        Print("(a tile built)", grown, empty);
        Print("big world", big, empty);
        Console.WriteLine($"  big world: {made}, HUD up, player idle at home; {big.meanNs / 16_666_667.0 * 100:F2} % of a 16.7 ms frame (mean), {big.P99Ns() / 16_666_667.0 * 100:F2} % (p99)");
        types?.Print();
        if (sites != null)
        {
            for (int i = 0; i < phases.Length; i++) sites.Name(phases[i], phaseNames[i]);
            sites.Name(grown, "(a tile built)");
            sites.Name(big, "big world");
            sites.Print(p => ((Stats)p).frames);
        }
        Console.WriteLine($"  budget at 60 fps: 16,666,667 ns/frame (the renderer's share not included); GC collections gen0/1/2 in this process: {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
        return 0;
    }

    private static void Print(string name, Stats s, Stats empty) =>
        Console.WriteLine($"  {name,-20} {s.frames,7} {s.meanNs,10:F0} {s.P99Ns(),10:F0} {s.worstNs,11:F0} {s.meanNs / Math.Max(1, empty.meanNs),8:F1} {s.meanBytes,9:F1} {s.worstBytes,8} {s.allocatingFrames,6} ({100.0 * s.allocatingFrames / Math.Max(1, s.frames):F1}%)");

    private static Stats Empty(int frames)
    {
        var scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        // A fresh physics world sizes its tables in its first few steps.
        var discard = new Stats();
        for (int i = 0; i < 10; i++) Frame(scene, discard);
        var stats = new Stats();
        for (int i = 0; i < frames; i++) Frame(scene, stats);
        return stats;
    }

    /// <summary>Receives the frames in which a tile was added to the row, when set.</summary>
    private static Stats? growth;

    /// <summary>Set by `--alloc-sites`.</summary>
    private static AllocationSites? sites;

    private static void Frame(Scene scene, Stats stats)
    {
        int tilesBefore = Level.tileCount;
        sites?.Begin();
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        scene.RunFrame(Dt);
        long t1 = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - b0;
        var into = growth != null && Level.tileCount != tilesBefore ? growth : stats;
        into.Add(t1 - t0, bytes);
        sites?.End(into, bytes);
    }

    private static Stats[] Play(out float boughtAt)
    {
        var phases = new Stats[phaseNames.Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = new Stats();
        string dir = Path.Combine(Path.GetTempPath(), "delve-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        boughtAt = -1f;
        try
        {
            var scene = Scene.Reset();
            PhysicsWorld.Attach(scene);
            GameStatics.Reset();
            DataFolder.Use(dir);
            GameHost.Boot(new HostOptions { seed = 1, demo = true });
            var demo = scene.Find("DemoPlayer")!.GetComponent<DemoPlayer>()!;

            // A new game nobody touches: the demo waits.
            demo.enabled = false;
            var discard = new Stats();
            for (int i = 0; i < IdleWarmUp; i++) Frame(scene, discard);
            for (int i = 0; i < IdleFrames; i++) Frame(scene, phases[(int)Phase.Idle]);

            demo.enabled = true;
            float seconds = 0f;
            while (seconds < MaxSeconds && (boughtAt < 0f || seconds < boughtAt + AfterSeconds))
            {
                Phase phase = boughtAt >= 0f ? Phase.AfterSecondTile : demo.state == DemoState.Dig ? Phase.Dig : Phase.CarryClimbSell;
                Frame(scene, phases[(int)phase]);
                seconds += Dt;
                if (boughtAt < 0f && SecondTileBought()) boughtAt = seconds;
            }
            if (boughtAt >= 0f) WorkersPhase(scene, phases[(int)Phase.Workers]);
        }
        finally
        {
            DataFolder.Use(null);
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
        return phases;
    }

    private static bool SecondTileBought() =>
        Level.tileCount > 1 && Level.tiles[1] is MapTile t && t.cost > 0 && t.debt == 0;
}
