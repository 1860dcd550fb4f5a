using System.Globalization;
using System.Text;

namespace Delve.Desktop.Rendering;

/// <summary>
/// Processor time the run's threads spent between two readings, for the --frame-stats report. A
/// software rasteriser shades pixels on threads of its own: their time does not show in the game
/// thread's frame but competes with everything else on the machine, so it is what tells how much
/// pixel work a frame costs. Read from /proc on Linux; elsewhere there is nothing to report.
/// </summary>
public sealed class ThreadTimes
{
    private readonly Dictionary<int, double> startTimes = new();
    private bool started;

    /// <summary>Takes the first reading (once, at the first counted frame).</summary>
    public void Start()
    {
        if (started) return;
        started = Read(startTimes, null, out _, out _, out _);
    }

    /// <summary>One line each for the game thread, the rasteriser's threads and the rest, in ms per frame; nothing where /proc cannot be read.</summary>
    public void Report(StringBuilder sb, int frames)
    {
        // Threads that ended in between (the JIT's helpers) drop out; their time is left out.
        if (!started || frames <= 0 || !Read(null, startTimes, out var game, out var raster, out var other)) return;
        var inv = CultureInfo.InvariantCulture;
        sb.Append("\n  processor time (ms per frame):");
        sb.Append("\n  game thread           ").Append(string.Format(inv, "{0,10:0.00}", game / frames));
        sb.Append("\n  rasteriser threads    ").Append(string.Format(inv, "{0,10:0.00}", raster / frames));
        sb.Append("\n  other threads         ").Append(string.Format(inv, "{0,10:0.00}", other / frames));
    }

    /// <summary>
    /// Milliseconds of user and system time of each thread: filed into <paramref name="into"/>, or
    /// summed since <paramref name="since"/> into the main thread, Mesa's llvmpipe threads and the rest.
    /// </summary>
    private static bool Read(Dictionary<int, double>? into, Dictionary<int, double>? since, out double game, out double raster, out double other)
    {
        game = raster = other = 0;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            int pid = Environment.ProcessId;
            const double tick = 10.0; // /proc counts in hundredths of a second
            foreach (var dir in Directory.GetDirectories("/proc/self/task"))
            {
                string stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // The name is in brackets and may hold spaces: the fields after it are space-separated.
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                string name = stat.Substring(open + 1, close - open - 1);
                var f = stat.Substring(close + 2).Split(' ');
                double ms = (double.Parse(f[11], CultureInfo.InvariantCulture) + double.Parse(f[12], CultureInfo.InvariantCulture)) * tick;
                int tid = int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture);
                if (into != null) { into[tid] = ms; continue; }
                if (since != null && since.TryGetValue(tid, out var before)) ms -= before;
                if (tid == pid) game += ms;
                else if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) raster += ms;
                else other += ms;
            }
            return true;
        }
        catch (Exception) { return false; }
    }
}
