using System.Globalization;
using System.Text;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Delve.Desktop.Rendering;

/// <summary>
/// What the window's draw did each frame, for the --frame-stats report: how many renderers the
/// renderer looked at, culled and drew, its draw calls and triangles, and where the draw's time
/// went (stages in the order a frame runs them). Recording allocates nothing once the storage has
/// grown; medians and 95th percentiles are worked out once, at the end.
/// </summary>
public sealed class RenderStats
{
    public const int Considered = 0, Culled = 1, CulledByCell = 2, Drawn = 3, DrawCalls = 4, Triangles = 5, CountKinds = 6;
    public const int Sky = 0, Animation = 1, Collect = 2, Opaque = 3, Effects = 4, Labels = 5, WorldCanvases = 6, Filter = 7, Interface = 8, StageKinds = 9;
    private static readonly string[] countNames = { "renderers considered", "culled", "of them by cell", "drawn", "draw calls", "triangles" };
    private static readonly string[] stageNames = { "sky", "animation", "gather and cull", "opaque batches", "effects and blended", "labels", "world canvases", "edge filter", "interface" };

    private readonly int[] counts = new int[CountKinds];
    private readonly double[] stages = new double[StageKinds];
    private int[][] countLog = new int[CountKinds][];
    private double[][] stageLog = new double[StageKinds][];
    private long stageStarted;
    private readonly ThreadTimes threads = new();

    public int frames { get; private set; }

    public RenderStats()
    {
        for (int i = 0; i < CountKinds; i++) countLog[i] = new int[4096];
        for (int i = 0; i < StageKinds; i++) stageLog[i] = new double[4096];
    }

    public void Count(int kind, int n) => counts[kind] += n;

    /// <summary>Starts timing the next stage.</summary>
    public void Mark() => stageStarted = Stopwatch.GetTimestamp();

    /// <summary>Ends the stage begun at the last <see cref="Mark"/> and starts the next one.</summary>
    public void Stage(int stage)
    {
        long now = Stopwatch.GetTimestamp();
        stages[stage] += (now - stageStarted) * 1000.0 / Stopwatch.Frequency;
        stageStarted = now;
    }

    /// <summary>Files this frame's figures and clears them for the next.</summary>
    public void EndFrame()
    {
        if (frames == 0) threads.Start();
        if (frames == countLog[0].Length)
        {
            for (int i = 0; i < CountKinds; i++) Array.Resize(ref countLog[i], frames * 2);
            for (int i = 0; i < StageKinds; i++) Array.Resize(ref stageLog[i], frames * 2);
        }
        for (int i = 0; i < CountKinds; i++) { countLog[i][frames] = counts[i]; counts[i] = 0; }
        for (int i = 0; i < StageKinds; i++) { stageLog[i][frames] = stages[i]; stages[i] = 0; }
        frames++;
    }

    /// <summary>Median and 95th percentile of one count over the frames so far.</summary>
    public (double median, double p95) OfCount(int kind)
    {
        var sorted = new double[frames];
        for (int i = 0; i < frames; i++) sorted[i] = countLog[kind][i];
        Array.Sort(sorted);
        return (Delve.Engine.Hosting.FrameStats.Percentile(sorted, 50), Delve.Engine.Hosting.FrameStats.Percentile(sorted, 95));
    }

    public (double median, double p95) OfStage(int stage)
    {
        var sorted = new double[frames];
        Array.Copy(stageLog[stage], sorted, frames);
        Array.Sort(sorted);
        return (Delve.Engine.Hosting.FrameStats.Percentile(sorted, 50), Delve.Engine.Hosting.FrameStats.Percentile(sorted, 95));
    }

    /// <summary>The frame log's column names for these figures, each after a comma.</summary>
    public void AppendHeader(StringBuilder sb)
    {
        foreach (var name in stageNames) sb.Append(',').Append(name.Replace(' ', '_'));
        foreach (var name in countNames) sb.Append(',').Append(name.Replace(' ', '_'));
    }

    /// <summary>One frame's stages (ms) and counts, each after a comma; empty columns for a frame not recorded.</summary>
    public void AppendFrame(StringBuilder sb, int frame)
    {
        var inv = CultureInfo.InvariantCulture;
        bool have = frame < frames;
        for (int i = 0; i < StageKinds; i++) { sb.Append(','); if (have) sb.Append(stageLog[i][frame].ToString("0.###", inv)); }
        for (int i = 0; i < CountKinds; i++) { sb.Append(','); if (have) sb.Append(countLog[i][frame].ToString(inv)); }
    }

    public string Report()
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("Drawing over ").Append(frames.ToString(inv)).Append(" frames (median, 95th percentile):");
        for (int i = 0; i < CountKinds; i++)
        {
            var (m, p) = OfCount(i);
            sb.Append("\n  ").Append(countNames[i].PadRight(22)).Append(string.Format(inv, "{0,10:0} {1,10:0}", m, p));
        }
        sb.Append("\n  draw stages (ms):");
        for (int i = 0; i < StageKinds; i++)
        {
            var (m, p) = OfStage(i);
            sb.Append("\n  ").Append(stageNames[i].PadRight(22)).Append(string.Format(inv, "{0,10:0.000} {1,10:0.000}", m, p));
        }
        threads.Report(sb, frames - 1);
        return sb.ToString();
    }
}
