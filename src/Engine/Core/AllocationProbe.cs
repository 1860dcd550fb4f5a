using System.Runtime.CompilerServices;

namespace Delve.Engine.Core;

/// <summary>
/// Where a frame's allocations come from, for the benchmark. While switched on, the bytes allocated
/// inside each site (a behaviour's callback, a routine's step, a physics stage, a hook) are summed
/// by the site and the type that ran there; a nested site's bytes are its own, not its caller's.
/// Switched off, a site costs one test of <see cref="enabled"/>. The probe's own bookkeeping is
/// left out of every sum: the counter is read again after it.
/// </summary>
public static class AllocationProbe
{
    /// <summary>Only the thread that runs the frame is measured.</summary>
    public static bool enabled;

    public readonly record struct Site(string stage, Type? type)
    {
        public override string ToString() => type == null ? stage : $"{stage} {Name(type)}";

        private static string Name(Type t) =>
            t.DeclaringType == null ? t.Name : $"{Name(t.DeclaringType)}.{t.Name}";
    }

    private static readonly Dictionary<Site, int> ids = new() { [new Site("outside any site", null)] = 0 };
    private static readonly List<Site> sites = new() { new Site("outside any site", null) };
    private static long[] bytes = new long[256];
    private static long[] frames = new long[256];
    private static int[] lastFrame = NoFrames(256);
    private static readonly int[] open = new int[128];
    private static int depth;
    private static long mark;

    private static readonly Dictionary<(string what, string? detail, int site), long> notes = new();

    /// <summary>Enters a site; returns whether <see cref="Close"/> must follow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Open(string stage, object? who = null)
    {
        if (!enabled) return false;
        Enter(new Site(stage, who?.GetType()));
        return true;
    }

    /// <summary>Leaves the site entered last.</summary>
    public static void Close()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (depth == 0) { mark = now; return; }
        Charge(Top(), now - mark);
        depth--;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Counts an event (a physics change queued, say) against the site it happened in; <paramref name="detail"/> (a name) is kept apart per value.</summary>
    public static void Note(string what, string? detail = null)
    {
        if (!enabled) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        int site = Top();
        Charge(site, now - mark);
        var key = (what, detail, site);
        notes[key] = notes.TryGetValue(key, out long n) ? n + 1 : 1;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Starts a measured stretch: what was allocated before it is nobody's.</summary>
    public static void Sync()
    {
        depth = 0;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Charges what was allocated since the last site closed to the outside.</summary>
    public static void Settle()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        Charge(Top(), now - mark);
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The sites that allocated, most bytes first: (site, bytes, frames in which it allocated).</summary>
    public static List<(Site site, long bytes, long frames)> Take()
    {
        var list = new List<(Site, long, long)>();
        for (int i = 0; i < sites.Count; i++)
            if (bytes[i] > 0) list.Add((sites[i], bytes[i], frames[i]));
        list.Sort(static (a, b) => b.Item2.CompareTo(a.Item2));
        return list;
    }

    /// <summary>The events counted, most first: (what, site, count).</summary>
    public static List<(string what, Site site, long count)> TakeNotes()
    {
        var list = new List<(string, Site, long)>();
        foreach (var kv in notes)
            list.Add((kv.Key.detail == null ? kv.Key.what : kv.Key.what + ": " + kv.Key.detail, sites[kv.Key.site], kv.Value));
        list.Sort(static (a, b) => b.Item3.CompareTo(a.Item3));
        return list;
    }

    /// <summary>Forgets every sum (sites keep their numbers).</summary>
    public static void Clear()
    {
        Array.Clear(bytes);
        Array.Clear(frames);
        Array.Fill(lastFrame, -1);
        notes.Clear();
        Sync();
    }

    private static void Enter(Site site)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        Charge(Top(), now - mark);
        if (!ids.TryGetValue(site, out int id))
        {
            id = sites.Count;
            ids.Add(site, id);
            sites.Add(site);
            if (id >= bytes.Length)
            {
                Array.Resize(ref bytes, id * 2);
                Array.Resize(ref frames, id * 2);
                int old = lastFrame.Length;
                Array.Resize(ref lastFrame, id * 2);
                Array.Fill(lastFrame, -1, old, lastFrame.Length - old);
            }
        }
        // a site deeper than the stack is charged to the deepest one kept
        if (depth < open.Length) open[depth] = id;
        depth++;
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    private static int Top() => depth == 0 ? 0 : open[Math.Min(depth, open.Length) - 1];

    private static int[] NoFrames(int n)
    {
        var a = new int[n];
        Array.Fill(a, -1);
        return a;
    }

    private static void Charge(int site, long amount)
    {
        if (amount <= 0) return;
        bytes[site] += amount;
        if (lastFrame[site] != Time.frameCount)
        {
            lastFrame[site] = Time.frameCount;
            frames[site]++;
        }
    }
}
