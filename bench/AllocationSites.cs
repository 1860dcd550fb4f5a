using Delve.Engine.Core;

namespace Delve.Bench;

/// <summary>
/// Where the measured frames' bytes come from, exactly: `--alloc-sites` switches the engine's
/// allocation probe on, and each frame that allocated hands its sums by site (a behaviour's
/// callback, a routine, a physics stage) to the phase it was counted in, with the physics changes
/// the frame queued. Printed per phase at the end, most bytes first. The probe's own first sight of
/// a site allocates inside the frame, so B/frame reads a little high in this mode.
/// </summary>
public sealed class AllocationSites
{
    private sealed class Sums
    {
        public readonly Dictionary<AllocationProbe.Site, (long bytes, long frames)> sites = new();
        public readonly Dictionary<string, long> notes = new();
    }

    private readonly Dictionary<object, (string name, Sums sums)> phases = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> order = new();
    private bool on;

    public void Start()
    {
        on = true;
        AllocationProbe.enabled = true;
        AllocationProbe.Clear();
    }

    public void Stop()
    {
        on = false;
        AllocationProbe.enabled = false;
    }

    public void Name(object phase, string name)
    {
        if (phases.TryGetValue(phase, out var p)) phases[phase] = (name, p.sums);
    }

    /// <summary>Called before a measured frame runs.</summary>
    public void Begin()
    {
        if (on) AllocationProbe.Sync();
    }

    /// <summary>Called after it, with the phase it was counted in.</summary>
    public void End(object phase, long frameBytes)
    {
        if (!on) return;
        AllocationProbe.Settle();
        var sums = SumsOf(phase);
        if (frameBytes > 0)
            foreach (var (site, bytes, frames) in AllocationProbe.Take())
            {
                var old = sums.sites.GetValueOrDefault(site);
                sums.sites[site] = (old.bytes + bytes, old.frames + frames);
            }
        foreach (var (what, site, count) in AllocationProbe.TakeNotes())
        {
            string key = $"{what}  (in {site})";
            sums.notes[key] = sums.notes.GetValueOrDefault(key) + count;
        }
        AllocationProbe.Clear();
    }

    private Sums SumsOf(object phase)
    {
        if (phases.TryGetValue(phase, out var p)) return p.sums;
        var sums = new Sums();
        phases[phase] = ("?", sums);
        order.Add(phase);
        return sums;
    }

    public void Print(Func<object, long> framesOf)
    {
        Console.WriteLine("  allocation by site (bytes summed inside each site, nested sites apart; frames = frames in which it allocated):");
        foreach (var phase in order)
        {
            var (name, sums) = phases[phase];
            if (name == "?") continue; // warm-up frames
            long frames = Math.Max(1, framesOf(phase));
            long total = sums.sites.Values.Sum(v => v.bytes);
            Console.WriteLine($"  == {name}: {total / (double)frames:F1} B/frame over {frames} frames");
            foreach (var kv in sums.sites.OrderByDescending(k => k.Value.bytes).Take(30))
                Console.WriteLine($"    {kv.Value.bytes,11:N0} B {kv.Value.bytes / (double)frames,9:F2} B/frame {kv.Value.frames,6} frames  {kv.Key}");
            foreach (var kv in sums.notes.OrderByDescending(k => k.Value).Take(20))
                Console.WriteLine($"    {kv.Value,11:N0} x  {kv.Key}");
        }
    }
}
