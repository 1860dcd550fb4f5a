using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// Rebuilding a mesh shape costs a few kilobytes (Jitter2's vertex and triangle tables, one shape
// object per triangle), and the pit's walls are rebuilt each time a layer is finished. When only the
// points moved, the shape is rewritten in place instead: the points are merged and the degenerate
// triangles dropped exactly as Jitter2 does on building, and only when that gives the same vertex
// table layout and the same triangles as the shape already has are its points and normals
// overwritten. Anything else (a changed topology, points that now coincide) builds anew.
public sealed partial class MeshCollider
{
    private TriangleMesh? built;
    private readonly List<TrianglePart> parts = new();
    private JVector[] points = Array.Empty<JVector>();
    private int[] indices = Array.Empty<int>();
    private int[] remap = Array.Empty<int>();
    private JVector[] merged = Array.Empty<JVector>();
    private JVector[] normals = Array.Empty<JVector>();
    private readonly Dictionary<JVector, int> pointSlots = new();

    private protected override void ForgetBuilt()
    {
        built = null;
        parts.Clear();
    }

    /// <summary>
    /// The size for a working table that must hold <paramref name="needed"/>: at least twice what it
    /// had, so that a mesh growing a few points at a time (a pit one layer deeper) does not make a
    /// new table at every step.
    /// </summary>
    private static int Room(int had, int needed) => Math.Max(needed, had * 2);

    /// <summary>Sizes the working tables of a rewrite for the shape just built (its first rewrite, a pit's first step down, then makes none).</summary>
    private void PrepareRefit(int count, int triangles)
    {
        if (remap.Length < count) { remap = new int[Room(remap.Length, count)]; merged = new JVector[remap.Length]; }
        if (normals.Length < triangles) normals = new JVector[Room(normals.Length, triangles)];
        pointSlots.EnsureCapacity(count);
    }

    /// <summary>Rewrites <paramref name="mesh"/> from points[0..count) and indices[0..indexCount) when its layout still fits.</summary>
    private bool Refit(TriangleMesh mesh, int count, int indexCount)
    {
        // Shapes still on a body are in use; only free ones may change.
        for (int i = 0; i < parts.Count; i++) if (parts[i].RigidBody != null) return false;
        if (remap.Length < count) { remap = new int[Room(remap.Length, count)]; merged = new JVector[remap.Length]; }
        pointSlots.Clear();
        int unique = 0;
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            if (!pointSlots.TryGetValue(p, out int slot))
            {
                slot = unique++;
                pointSlots[p] = slot;
                merged[slot] = p;
            }
            remap[i] = slot;
        }
        var oldPoints = mesh.Vertices;
        var oldTriangles = mesh.Indices;
        if (unique != oldPoints.Length) return false;
        if (normals.Length < oldTriangles.Length) normals = new JVector[Room(normals.Length, oldTriangles.Length)];

        int kept = 0;
        for (int i = 0; i < indexCount; i += 3)
        {
            int a = remap[indices[i]], b = remap[indices[i + 1]], c = remap[indices[i + 2]];
            var normal = (merged[b] - merged[a]) % (merged[c] - merged[a]);
            if (normal.LengthSquared() < 1e-12f) continue;
            if (kept >= oldTriangles.Length) return false;
            ref readonly var t = ref oldTriangles[kept];
            if (t.IndexA != a || t.IndexB != b || t.IndexC != c) return false;
            JVector.Normalize(normal, out normals[kept]);
            kept++;
        }
        if (kept != oldTriangles.Length) return false;

        // Jitter2 hands its tables out read-only; no body holds the shapes while they are rewritten.
        var writablePoints = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(oldPoints), oldPoints.Length);
        merged.AsSpan(0, unique).CopyTo(writablePoints);
        var writableTriangles = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(oldTriangles), oldTriangles.Length);
        for (int i = 0; i < kept; i++) writableTriangles[i].Normal = normals[i];
        return true;
    }
}
