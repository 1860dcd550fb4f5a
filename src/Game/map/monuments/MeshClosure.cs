namespace Delve.Game.Map.Monuments;

/// <summary>Whether a triangle mesh closes on itself: every edge is walked once each way.</summary>
public static class MeshClosure
{
    /// <summary>Points closer than this (per axis) are welded before edges are compared.</summary>
    public const float Weld = 0.0001f;

    /// <summary>
    /// The edges that break closure: used by one triangle only, or twice in the same direction
    /// (a flipped face). Corners are welded by position, so flat-shaded meshes count as closed.
    /// </summary>
    public static int OpenEdges(Vector3[] vertices, int[] triangles)
    {
        var ids = new Dictionary<(long, long, long), int>();
        var welded = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var key = ((long)MathF.Round(v.X / Weld), (long)MathF.Round(v.Y / Weld), (long)MathF.Round(v.Z / Weld));
            if (!ids.TryGetValue(key, out int id))
            {
                id = ids.Count;
                ids[key] = id;
            }
            welded[i] = id;
        }
        // Net direction count per undirected edge: +1 one way, −1 the other; closed edges sum to 0.
        var net = new Dictionary<(int, int), int>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                int a = welded[triangles[t + k]], b = welded[triangles[t + (k + 1) % 3]];
                if (a == b) continue;
                var key = a < b ? (a, b) : (b, a);
                net.TryGetValue(key, out int n);
                net[key] = n + (a < b ? 1 : -1);
            }
        int open = 0;
        foreach (var kv in net)
            if (kv.Value != 0) open++;
        return open;
    }
}
