using System.Globalization;
using System.Text;
using Delve.Desktop.Rendering;

namespace Delve.Desktop.App;

/// <summary>
/// Every window frame's figures, for finding the slow frames (--frame-log): when in the run, the
/// simulation, draw, buffer swap and tick wait in milliseconds, the garbage collections, the time
/// the runtime paused for them, the time the game thread spent compiling code (a path run for the
/// first time), the bytes allocated on the game thread, and (from <see cref="RenderStats"/>) the
/// draw's stages and counts.
/// Recording allocates nothing once the storage has grown; the file is written once, at the end.
/// </summary>
public sealed class FrameLog
{
    private const int Columns = 11;
    private static readonly string[] columnNames = { "seconds", "simulation", "draw", "swap", "wait", "gcPause", "jit", "gc0", "gc1", "gc2", "allocated" };
    /// <summary>Columns before this one are milliseconds (written with decimals), the rest counts.</summary>
    private const int FirstCount = 7;

    private double[] rows = new double[4096 * Columns];
    private int lastGen0, lastGen1, lastGen2;
    private long lastAllocated;
    private TimeSpan lastPause, lastJit;

    public int count { get; private set; }

    public FrameLog()
    {
        lastGen0 = GC.CollectionCount(0);
        lastGen1 = GC.CollectionCount(1);
        lastGen2 = GC.CollectionCount(2);
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        lastPause = GC.GetTotalPauseDuration();
        lastJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>One frame: its time in the run (game seconds) and its parts in milliseconds.</summary>
    public void Add(double seconds, double simulation, double draw, double swap, double wait)
    {
        if ((count + 1) * Columns > rows.Length) Array.Resize(ref rows, rows.Length * 2);
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var pause = GC.GetTotalPauseDuration();
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        int at = count * Columns;
        rows[at] = seconds;
        rows[at + 1] = simulation;
        rows[at + 2] = draw;
        rows[at + 3] = swap;
        rows[at + 4] = wait;
        rows[at + 5] = (pause - lastPause).TotalMilliseconds;
        rows[at + 6] = (jit - lastJit).TotalMilliseconds;
        rows[at + 7] = gen0 - lastGen0;
        rows[at + 8] = gen1 - lastGen1;
        rows[at + 9] = gen2 - lastGen2;
        rows[at + 10] = allocated - lastAllocated;
        (lastGen0, lastGen1, lastGen2) = (gen0, gen1, gen2);
        (lastPause, lastJit) = (pause, jit);
        // The probe's own reading is left out of the next frame's bytes.
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
        count++;
    }

    /// <summary>A header line, then one line per frame; the draw's columns where <paramref name="drawn"/> recorded that frame.</summary>
    public void Write(string file, RenderStats? drawn)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("frame");
        foreach (var name in columnNames) sb.Append(',').Append(name);
        if (drawn != null) drawn.AppendHeader(sb);
        sb.Append('\n');
        for (int f = 0; f < count; f++)
        {
            sb.Append(f.ToString(inv));
            for (int c = 0; c < Columns; c++) sb.Append(',').Append(rows[f * Columns + c].ToString(c < FirstCount ? "0.###" : "0", inv));
            if (drawn != null) drawn.AppendFrame(sb, f);
            sb.Append('\n');
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(file, sb.ToString());
    }
}
