using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Desktop.Rendering;

/// <summary>
/// A long mesh part cut into runs of <see cref="RunTriangles"/> triangles in index order, each with
/// the bounds of its own vertices (mesh space). A ladder down a deep pit is one mesh a hundred
/// metres tall of which the camera sees a few metres: drawn by the runs in view, the rasteriser
/// transforms and clips only those, instead of thousands of triangles off screen. Meshes built in
/// order along their length (rung after rung) gain; others simply have most runs in view.
/// </summary>
public sealed class PartRanges
{
    /// <summary>Parts with fewer triangles are drawn whole.</summary>
    public const int MinTriangles = 512;
    public const int RunTriangles = 64;

    /// <summary>First index and index count of each run.</summary>
    public readonly int[] start, count;
    public readonly Bounds[] bounds;

    private PartRanges(int runs)
    {
        start = new int[runs];
        count = new int[runs];
        bounds = new Bounds[runs];
    }

    public int runs => start.Length;

    /// <summary>The runs of an uploaded part, or null for a part short enough to draw whole.</summary>
    public static unsafe PartRanges? Of(in Raylib_cs.Mesh part)
    {
        int triangles = part.TriangleCount;
        if (triangles < MinTriangles || part.Indices == null || part.Vertices == null) return null;
        int runs = (triangles + RunTriangles - 1) / RunTriangles;
        var r = new PartRanges(runs);
        for (int i = 0; i < runs; i++)
        {
            int first = i * RunTriangles * 3;
            int n = Math.Min(RunTriangles, triangles - i * RunTriangles) * 3;
            r.start[i] = first;
            r.count[i] = n;
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            for (int k = first; k < first + n; k++)
            {
                int v = part.Indices[k] * 3;
                var p = new Vector3(part.Vertices[v], part.Vertices[v + 1], part.Vertices[v + 2]);
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
            r.bounds[i] = Bounds.FromMinMax(lo, hi);
        }
        return r;
    }
}
