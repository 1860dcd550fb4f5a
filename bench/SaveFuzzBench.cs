using Stopwatch = System.Diagnostics.Stopwatch;
using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Lifecycle.Save;
using Delve.Game.Platform;

namespace Delve.Bench;

/// <summary>
/// Damaged and tampered save files against the real loader: mutants of three real saves (changed
/// members, flipped and cut bytes, dropped and doubled records) are each loaded by a booted game.
/// A refused file must leave the same world as a new game; an accepted one must keep a sane world
/// for a few frames, and its re-save must load again and save to the same bytes.
/// Run on demand: `dotnet run -c Release --project bench -- fuzz [--mutants N] [--seed S] [--shard K/N] [--saves DIR]`.
/// </summary>
public static partial class SaveFuzzBench
{
    public static void Register() => Program.Register("fuzz", Run);

    /// <summary>A load slower than this counts as a hang.</summary>
    private const double HangSeconds = 5.0;

    private sealed class Tally
    {
        public int mutants, refused, accepted, crashes, hangs, nonsense, halfLoaded, refusedResaves, changedResaves;
        public readonly List<string> faults = new();
        public double slowest;

        public void Fault(string kind, int i, string what)
        {
            if (faults.Count < 40) faults.Add(kind + " #" + i + ": " + what);
        }
    }

    private static int Run(string[] args)
    {
        int mutants = 10_000, seed = 1, shard = 0, shards = 1;
        string? savesDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--mutants": mutants = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--saves": savesDir = args[++i]; break;
                case "--shard":
                    var parts = args[++i].Split('/');
                    shard = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
                    shards = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine("fuzz: unknown option " + args[i]);
                    return 2;
            }
        }
        Debug.console = false;
        string work = Path.Combine(Path.GetTempPath(), "delve-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(work);
        try
        {
            var saves = savesDir != null ? ReadSaves(savesDir) : MakeSaves(work);
            string fresh = Fingerprint(Boot(work, null, out _), nuggets: false);
            var tally = new Tally();
            var random = new System.Random(seed);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < mutants; i++)
            {
                // Every shard draws the same sequence, so a mutant is the same whichever shard runs it.
                int baseIndex = random.Next(saves.Length);
                int mutantSeed = random.Next();
                if (i % shards != shard) continue;
                var mutant = Mutants.Make(saves[baseIndex], new System.Random(mutantSeed), out string how);
                Try(work, i, mutant, how, fresh, tally);
                if (tally.mutants % 500 == 0)
                    Console.WriteLine($"  {tally.mutants} mutants, {clock.Elapsed.TotalSeconds:F0} s: {tally.refused} refused, {tally.accepted} accepted, {Faults(tally)} faults");
            }
            Report(tally, clock.Elapsed.TotalSeconds);
            return Faults(tally) == 0 ? 0 : 1;
        }
        finally
        {
            DataFolder.Use(null);
            try { Directory.Delete(work, true); }
            catch (IOException) { }
        }
    }

    private static int Faults(Tally t) => t.crashes + t.hangs + t.nonsense + t.halfLoaded + t.refusedResaves;

    private static void Report(Tally t, double seconds)
    {
        Console.WriteLine($"fuzz: {t.mutants} mutants in {seconds:F0} s ({t.refused} refused, {t.accepted} accepted); " +
                          $"{t.crashes} crashes, {t.hangs} hangs (slowest load {t.slowest:F2} s), {t.nonsense} accepted nonsense, " +
                          $"{t.halfLoaded} half-loaded worlds, {t.refusedResaves} refused re-saves, {t.changedResaves} re-saves that changed on the next round; " +
                          $"peak memory {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20} MB");
        foreach (var f in t.faults) Console.WriteLine("  " + f);
    }
}
