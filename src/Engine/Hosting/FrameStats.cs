using System.Globalization;
using System.Text;

namespace Delve.Engine.Hosting;

/// <summary>
/// Frame times of a run split into simulation, draw and present, in milliseconds, for the
/// --frame-stats report. Recording a frame allocates nothing once the storage has grown (it doubles,
/// a few times in a long run); the figures are worked out once, at the end.
/// </summary>
public sealed class FrameStats
{
    public const int Simulation = 0, Draw = 1, Present = 2, Total = 3;
    public static readonly string[] partNames = { "simulation", "draw", "present", "total" };
    /// <summary>The order the parts are reported in: the whole frame first.</summary>
    public static readonly int[] reportOrder = { Total, Simulation, Draw, Present };

    /// <summary>Mean, median and the 95th and 99th percentiles of one part, milliseconds.</summary>
    public readonly record struct Figures(double mean, double median, double p95, double p99);

    private double[][] parts = { new double[4096], new double[4096], new double[4096], new double[4096] };

    public int count { get; private set; }

    public void Add(double simulationMs, double drawMs, double presentMs)
    {
        if (count == parts[0].Length)
            for (int p = 0; p < parts.Length; p++) Array.Resize(ref parts[p], count * 2);
        parts[Simulation][count] = simulationMs;
        parts[Draw][count] = drawMs;
        parts[Present][count] = presentMs;
        parts[Total][count] = simulationMs + drawMs + presentMs;
        count++;
    }

    /// <summary>The figures of one part (<see cref="Simulation"/> … <see cref="Total"/>); zeros before the first frame.</summary>
    public Figures Of(int part) => Of(part, 0);

    /// <summary>Wall time after which a run counts as settled for <see cref="OfSettled"/>, milliseconds.</summary>
    public const double SettleMs = 1000;

    /// <summary>The first frame's whole time, milliseconds (0 before it): it builds the world and makes the first uploads.</summary>
    public double firstFrameMs => count == 0 ? 0 : parts[Total][0];

    /// <summary>
    /// The figures of one part over the frames that start once <see cref="SettleMs"/> of frames have
    /// passed: the start of a run (the world's build, code compiled on first use, bodies settling
    /// after a load) apart from play. Zeros when the run is no longer than that.
    /// </summary>
    public Figures OfSettled(int part)
    {
        double elapsed = 0;
        int first = 0;
        while (first < count && elapsed < SettleMs) elapsed += parts[Total][first++];
        return Of(part, first);
    }

    private Figures Of(int part, int first)
    {
        int n = count - first;
        if (n <= 0) return default;
        var sorted = new double[n];
        Array.Copy(parts[part], first, sorted, 0, n);
        Array.Sort(sorted);
        double sum = 0;
        for (int i = 0; i < n; i++) sum += sorted[i];
        return new Figures(sum / n, Percentile(sorted, 50), Percentile(sorted, 95), Percentile(sorted, 99));
    }

    /// <summary>Linear between the two nearest ranks, so that the median of an even count is the mean of its middle pair.</summary>
    public static double Percentile(double[] sorted, double percent)
    {
        if (sorted.Length == 0) return 0;
        double rank = percent / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank);
        int hi = Math.Min(lo + 1, sorted.Length - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    /// <summary>The report printed at the end of a run: one line per part.</summary>
    public string Report()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("Frame times over ").Append(count.ToString(inv)).Append(" frames (ms: mean, median, 95th, 99th percentile):");
        foreach (int p in reportOrder)
        {
            var f = Of(p);
            sb.Append('\n').Append("  ").Append(partNames[p].PadRight(11))
              .Append(string.Format(inv, "{0,8:0.000} {1,8:0.000} {2,8:0.000} {3,8:0.000}", f.mean, f.median, f.p95, f.p99));
        }
        // Counted above; apart here, since the start of a run is not its play.
        sb.Append('\n').Append(string.Format(inv, "  first frame {0:0.0} ms (the world's build and the first uploads)", firstFrameMs));
        var settled = OfSettled(Total);
        if (settled.mean > 0)
            sb.Append('\n').Append(string.Format(inv, "  total after the first second {0,8:0.000} {1,8:0.000} {2,8:0.000} {3,8:0.000}", settled.mean, settled.median, settled.p95, settled.p99));
        return sb.ToString();
    }
}
